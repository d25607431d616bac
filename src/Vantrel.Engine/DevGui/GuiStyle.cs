using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.DevGui;

/// <summary>
/// How a control or group looks and is sized: its background per state, its border, its text, the
/// space inside its edges and between the children of a group drawn with it, and optional fixed or
/// minimum sizes. Sizes are GUI units, which the GUI's scale turns into pixels. Styles are
/// immutable; derive one with a <c>with</c> expression.
/// </summary>
public sealed record GuiStyle
{
    /// <summary>The background; fully transparent for none.</summary>
    public Color Background { get; init; } = Color.Clear;

    /// <summary>The background while the pointer is over an enabled control.</summary>
    public Color HoverBackground { get; init; } = Color.Clear;

    /// <summary>The background while the control is held down or has the keyboard focus.</summary>
    public Color ActiveBackground { get; init; } = Color.Clear;

    public Color DisabledBackground { get; init; } = Color.Clear;

    public Color BorderColor { get; init; } = Color.Clear;

    public float BorderWidth { get; init; }

    public float CornerRadius { get; init; }

    public Color TextColor { get; init; } = Color.White;

    public Color DisabledTextColor { get; init; } = new(1f, 1f, 1f, 0.4f);

    public float FontSize { get; init; } = 14f;

    public bool Bold { get; init; }

    /// <summary>
    /// Whether text breaks into lines at the control's inner width, when that width is set (a width
    /// given to the call, a fixed width, or a fixed rect); otherwise a text is one line per line break.
    /// </summary>
    public bool WordWrap { get; init; }

    /// <summary>Where the text sits inside the padding.</summary>
    public TextAlignment Alignment { get; init; } = TextAlignment.MiddleLeft;

    /// <summary>The space between the edges and the text, or between a group's edges and its children.</summary>
    public GuiSpacing Padding { get; init; } = new(4f);

    /// <summary>The space between the children of a group drawn in this style.</summary>
    public float Spacing { get; init; } = 4f;

    /// <summary>A width that overrides the content's; null to fit the content.</summary>
    public float? FixedWidth { get; init; }

    /// <summary>A height that overrides the content's; null to fit the content.</summary>
    public float? FixedHeight { get; init; }

    public float MinWidth { get; init; }

    public float MinHeight { get; init; }

    /// <summary>Whether the style draws anything behind its content.</summary>
    public bool HasBackground => Background.A > 0f || (BorderWidth > 0f && BorderColor.A > 0f);
}
