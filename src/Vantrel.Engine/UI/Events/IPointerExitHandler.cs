namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the pointer leaves the object and all its descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
