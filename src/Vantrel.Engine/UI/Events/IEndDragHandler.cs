namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the button goes up ending a drag this handler began.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
