namespace Vantrel.Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> asks the backend to draw.</summary>
public enum DrawCommandKind
{
    /// <summary>A run of indexed triangles sharing one texture (or none) and one clip.</summary>
    Triangles,

    /// <summary>One laid-out text, drawn glyph by glyph with the backend's font atlases.</summary>
    Text,
}
