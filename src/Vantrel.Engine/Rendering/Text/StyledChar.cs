namespace Vantrel.Engine.Rendering;

/// <summary>A character of a text with the style rich-text tags gave it: the input of line breaking.</summary>
public readonly record struct StyledChar(int Codepoint, bool Bold, float Size, bool HasColor, Color Color);
