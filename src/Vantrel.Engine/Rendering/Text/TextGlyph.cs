namespace Vantrel.Engine.Rendering;

/// <summary>
/// One placed character of a <see cref="TextLayout"/>: its face and size, and the top-left corner of
/// its line box (y down from the layout box's top). <see cref="HasColor"/> marks a colour set by rich
/// text, which replaces the text's own colour (its alpha still multiplies).
/// </summary>
public readonly record struct TextGlyph(int Codepoint, Font Font, float Size, float X, float Y, bool HasColor, Color Color);
