using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// The tints a button gives its target graphic in each state (multiplied into the graphic's own colour)
/// and how long a change of tint takes, in unscaled seconds (0 for at once).
/// </summary>
public readonly record struct ButtonColors(Color Normal, Color Hovered, Color Pressed, Color Disabled, float FadeDuration)
{
    public static ButtonColors Default => new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.6f, 0.6f, 0.6f, 0.6f),
        0.1f);

    public Color For(ButtonState state) => state switch
    {
        ButtonState.Hovered => Hovered,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => Normal,
    };
}
