using System.Collections;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace _VantrelCommon;

/// <summary>
/// Shows the canvas group on its own object <see cref="delayOpen"/> real seconds after the nearest
/// window opens and hides it <see cref="delayClose"/> real seconds after it closes, always in a later
/// frame than the event. Each event starts its own wait; none is cancelled, so the last to end wins.
/// </summary>
public sealed class ActivateGroupOnWindowOpenClose : WindowBehaviour
{
    public float delayOpen;
    public float delayClose;

    private CanvasGroup _group = null!;

    protected override void CacheParts(Window? window) =>
        _group = GetComponent<CanvasGroup>() ?? throw MissingPart("a canvas group on its object");

    protected override void OnWindowOpened(Window window) => StartRoutine(SetGroupAfter(delayOpen, true));

    protected override void OnWindowClosed(Window window) => StartRoutine(SetGroupAfter(delayClose, false));

    private IEnumerator SetGroupAfter(float delay, bool visible)
    {
        yield return Wait.RealSeconds(delay);
        _group.Interactable = visible;
        _group.BlocksRaycasts = visible;
        _group.Alpha = visible ? 1f : 0f;
    }
}
