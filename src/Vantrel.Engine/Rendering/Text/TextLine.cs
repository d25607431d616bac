namespace Vantrel.Engine.Rendering;

/// <summary>A line of a <see cref="TextLayout"/>: its glyphs (a range of the layout's list), its left edge, top, width and height, in layout units, y down.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float X, float Y, float Width, float Height);
