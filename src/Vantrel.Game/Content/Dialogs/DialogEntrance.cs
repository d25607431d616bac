using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The dialog's entrance each time it opens: the dim background fades in and the panel pops up. It
/// moves only the panel and the background's own group, never the view's group, so when the dialog
/// counts as shown is untouched.
/// </summary>
public sealed class DialogEntrance : SceneComponent
{
    private ModalWindow? _window;
    private Action? _onOpened;

    public Transform? Panel { get; set; }

    public CanvasGroup? Background { get; set; }

    protected override void OnCreate()
    {
        _window = GetComponent<ModalWindow>();
        if (_window is not null)
        {
            _onOpened = OnOpened;
            _window.Opened.Add(_onOpened);
        }
    }

    protected override void OnDestroy()
    {
        if (_window is not null && _onOpened is not null)
        {
            _window.Opened.Remove(_onOpened);
        }
    }

    private void OnOpened()
    {
        if (Panel is not null)
        {
            Panel.KillTweens();
            Panel.LocalScale = System.Numerics.Vector3.One;
            LookMotion.PopIn(Panel);
        }

        if (Background is not null)
        {
            Background.KillTweens();
            LookMotion.FadeIn(Background);
        }
    }
}
