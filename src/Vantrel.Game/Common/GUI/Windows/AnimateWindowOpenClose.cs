using Vantrel.Common;
using Vantrel.Engine.UI;

namespace _VantrelCommon;

/// <summary>
/// Plays <see cref="animationOpen"/> on the window's canvas group when the window on its own object
/// opens and <see cref="animationClose"/> when it closes; an animation left empty plays nothing.
/// Each event first stops the other animation, so a window closed mid-entrance stays hidden and one
/// opened mid-exit stays shown.
/// </summary>
public sealed class AnimateWindowOpenClose : WindowBehaviour
{
    public CanvasGroupAnimation? animationOpen;
    public CanvasGroupAnimation? animationClose;

    private CanvasGroup _group = null!;

    protected override Window? FindWindow() => GetComponent<Window>() ?? throw MissingPart("a window on its object");

    protected override void CacheParts(Window? window) => _group = window!.Group;

    protected override void OnWindowOpened(Window window)
    {
        animationClose?.Stop(_group);
        animationOpen?.Animate(_group);
    }

    protected override void OnWindowClosed(Window window)
    {
        animationOpen?.Stop(_group);
        animationClose?.Animate(_group);
    }
}
