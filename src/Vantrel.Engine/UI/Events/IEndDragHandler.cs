namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the button goes up ending a drag of a press on its object (the nearest one with a drag handler).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
