namespace Vantrel.Engine.Rendering;

/// <summary>
/// A texture whose pixels live in memory, row by row from the top-left corner. Made in code (a
/// generated pattern, a pixel-art icon) or from a file decoded by the backend. Writing pixels through
/// <see cref="SetPixel"/> or <see cref="Fill"/> marks the image changed, so the backend uploads it again.
/// </summary>
public sealed class ImageTexture : Texture
{
    private readonly Rgba32[] _pixels;

    public ImageTexture(int width, int height)
        : base(width, height)
    {
        _pixels = new Rgba32[width * height];
    }

    /// <summary>Wraps a copy of <paramref name="pixels"/> (width × height, top row first).</summary>
    public ImageTexture(int width, int height, ReadOnlySpan<Rgba32> pixels)
        : this(width, height)
    {
        if (pixels.Length != width * height)
        {
            throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        }

        pixels.CopyTo(_pixels);
    }

    /// <summary>The pixels, top row first; read-only here so every write goes through a method that bumps the version.</summary>
    public ReadOnlySpan<Rgba32> Pixels => _pixels;

    public Rgba32 GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Rgba32 color)
    {
        _pixels[Index(x, y)] = color;
        Version++;
    }

    public void Fill(Rgba32 color)
    {
        Array.Fill(_pixels, color);
        Version++;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width}x{Height}.");
        }

        return (y * Width) + x;
    }
}
