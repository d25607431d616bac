namespace Vantrel.Engine.Rendering;

/// <summary>
/// The measurements of one font face that text layout needs: vertical extents and the advance of each
/// character. A font size is the height from the lowest descender to the highest ascender (the
/// convention of the font rasteriser the backend uses), so a size-40 line is 40 units tall and glyph
/// bitmaps line up with the layout exactly.
/// </summary>
public abstract class FontMetrics
{
    /// <summary>The ascender's share of the size: where the baseline sits below the line's top.</summary>
    public abstract float AscentRatio { get; }

    /// <summary>Whether the face has a glyph for <paramref name="codepoint"/>.</summary>
    public abstract bool HasGlyph(int codepoint);

    /// <summary>The horizontal advance of <paramref name="codepoint"/> as a share of the size.</summary>
    public abstract float AdvanceRatio(int codepoint);

    public float Advance(int codepoint, float size) => AdvanceRatio(codepoint) * size;
}
