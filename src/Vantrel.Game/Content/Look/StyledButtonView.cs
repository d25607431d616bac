using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content.Look;

/// <summary>
/// Dresses a <see cref="Button"/> in a <see cref="ButtonStyle"/>: the face image shows the style's
/// face and the caption its colour while the button's own <see cref="Button.Interactable"/> flag is
/// set, and the disabled face and caption while it is cleared. Only the button's own flag counts: a
/// window that turns its group inert while it fades out keeps its buttons' colours.
/// </summary>
public sealed class StyledButtonView : SceneComponent, IFrameCallback
{
    private ButtonStyle _style = ButtonStyle.Primary;
    private bool? _shownEnabled;

    public Button? Button { get; set; }

    public Image? Face { get; set; }

    public Label? Caption { get; set; }

    public ButtonStyle Style
    {
        get => _style;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _style = value;
            _shownEnabled = null;
            Apply();
        }
    }

    /// <summary>Whether the enabled look is the one on show.</summary>
    public bool ShowsEnabled => _shownEnabled ?? true;

    void IFrameCallback.OnFrame() => Apply();

    protected override void OnCreate() => Apply();

    /// <summary>Puts the look for the button's current flag on its face and caption (cheap when nothing changed).</summary>
    private void Apply()
    {
        if (Button is not { } button)
        {
            return;
        }

        var enabled = button.Interactable;
        if (_shownEnabled == enabled)
        {
            return;
        }

        _shownEnabled = enabled;
        button.Colors = _style.Tints;
        if (Face is { } face)
        {
            face.Sprite = enabled ? _style.Face : _style.DisabledFace;
        }

        if (Caption is { } caption)
        {
            caption.Color = (enabled ? _style.Caption : _style.DisabledCaption).WithAlpha(caption.Color.A);
        }
    }
}
