namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the pointer comes over the object or one of its descendants.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
