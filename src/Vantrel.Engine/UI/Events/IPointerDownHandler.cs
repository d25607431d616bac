namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the primary button goes down over the object (the nearest handler up from the front-most hit takes it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
