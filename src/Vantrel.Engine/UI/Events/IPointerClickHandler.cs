namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the button goes up over the object whose click handlers took the press, and the press did not become a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
