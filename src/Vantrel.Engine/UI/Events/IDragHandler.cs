namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the pointer moves during a drag this handler began (the delta is in the event).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
