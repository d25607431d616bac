using Vantrel.Common;
using Vantrel.Engine.UI;

namespace _VantrelCommon;

/// <summary>
/// Plays <see cref="animationOpen"/> on the window's canvas group when the window on its own object
/// opens and <see cref="animationClose"/> when it closes; an animation left empty plays nothing.
/// </summary>
public sealed class AnimateWindowOpenClose : WindowBehaviour
{
    public CanvasGroupAnimation? animationOpen;
    public CanvasGroupAnimation? animationClose;

    private CanvasGroup _group = null!;

    protected override Window? FindWindow() => GetComponent<Window>() ?? throw MissingPart("a window on its object");

    protected override void CacheParts(Window? window) => _group = window!.Group;

    protected override void OnWindowOpened(Window window) => animationOpen?.Animate(_group);

    protected override void OnWindowClosed(Window window) => animationClose?.Animate(_group);
}
