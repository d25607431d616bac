namespace Vantrel.Engine.UI;

/// <summary>A component that wants to know when the wheel turns over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
