using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

/// <summary>
/// How a text is set: size in canvas units, weight, colour and outline (0 for none; the outline is
/// <see cref="Palette.TextOutline"/>). <see cref="TypeScale"/> holds the game's styles; derive
/// variants with <c>with</c> or the helpers.
/// </summary>
public readonly record struct TextStyle(float Size, bool Bold, Color Color, float OutlineWidth = 0f)
{
    public TextStyle In(Color color) => this with { Color = color };

    /// <summary>The same style with the outline every text over the world wears.</summary>
    public TextStyle Outlined() => this with { OutlineWidth = TypeScale.OutlineWidthFor(Size) };
}
