namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the primary button goes down over the object (every enabled handler on the nearest object, up from the front-most hit, that has one takes it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
