namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the button goes up after a press that its object took, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
