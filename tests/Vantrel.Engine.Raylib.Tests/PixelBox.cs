namespace Vantrel.Engine.Raylib.Tests;

/// <summary>A box of screenshot pixels, both corners included, y down from the top row.</summary>
internal readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left + 1;

    public int Height => Bottom - Top + 1;

    /// <summary>Whether <paramref name="inner"/> lies within this box without touching its edges.</summary>
    public bool ContainsInside(PixelBox inner) => inner.Left > Left && inner.Right < Right && inner.Top > Top && inner.Bottom < Bottom;
}
