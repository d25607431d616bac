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
    float OutlineWidth);
