namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the pointer moves during a drag of a press on its object, the nearest one with a drag handler (the delta is in the event).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
