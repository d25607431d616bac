namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when a press on its object (the nearest one with a drag handler) moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
