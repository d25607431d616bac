using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A laid-out text placed in a target: the layout's box origin (its top-left corner) in target pixels,
/// the factor from layout units to pixels, the tint multiplied into every glyph's colour, and an
/// optional outline (drawn under the glyphs, <see cref="OutlineWidth"/> pixels wide).
/// </summary>
public readonly record struct TextDraw(
    TextLayout Layout,
    Vector2 Origin,
    float Scale,
    Color Tint,
    Color OutlineColor,
    float OutlineWidth)
{
    /// <summary>Up to this width in pixels an outline is drawn from four diagonal copies instead of eight.</summary>
    public const float ThinOutlinePixels = 2.5f;

    /// <summary>
    /// How many offset copies of the glyphs in <see cref="OutlineColor"/> go under them to make the
    /// outline: none without one, the four diagonals for a thin one, and the four sides too for a
    /// thick one, to close the gaps.
    /// </summary>
    public int OutlineCopies => OutlineWidth > 0f && OutlineColor.A > 0f ? (OutlineWidth <= ThinOutlinePixels ? 4 : 8) : 0;
}
