using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content.Look;

/// <summary>
/// The look of a kind of button: its face and caption colour when it can be pressed and when it is
/// disabled, and the tints of hover and press. The disabled tint is white because the disabled look
/// is its own face, not a darkened one.
/// </summary>
public sealed record ButtonStyle(Sprite Face, Color Caption, Sprite DisabledFace, Color DisabledCaption, ButtonColors Tints)
{
    /// <summary>Hover brightens a touch, press darkens; changes fade over a tenth of a second.</summary>
    public static readonly ButtonColors StandardTints = new(
        Color.White,
        new Color(1.06f, 1.06f, 1.06f),
        new Color(0.86f, 0.86f, 0.86f),
        Color.White,
        0.08f);

    /// <summary>Play, Spin, Buy: the orange gradient with a dark caption.</summary>
    public static ButtonStyle Primary { get; } = new(LookSprites.PrimaryButton, Palette.PrimaryCaption, LookSprites.DisabledButton, Palette.DisabledCaption, StandardTints);

    /// <summary>Reroll, Skip, Continue: the blue gradient with a white caption.</summary>
    public static ButtonStyle Secondary { get; } = new(LookSprites.SecondaryButton, Palette.SecondaryCaption, LookSprites.DisabledButton, Palette.DisabledCaption, StandardTints);
}
