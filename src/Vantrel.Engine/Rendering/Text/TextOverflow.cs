namespace Vantrel.Engine.Rendering;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn anyway, past the box's edges.</summary>
    Overflow,

    /// <summary>Lines below the box are dropped, and without wrapping so are glyphs past its right edge.</summary>
    Truncate,
}
