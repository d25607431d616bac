using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>A saved PNG read back, for checking colours at known places.</summary>
internal sealed class ScreenshotPixels
{
    private readonly ImageTexture _image;

    private ScreenshotPixels(ImageTexture image) => _image = image;

    public int Width => _image.Width;

    public int Height => _image.Height;

    public static ScreenshotPixels Load(string path) => new(RaylibImageFiles.Load(path));

    /// <summary>The pixel at (x, y), y down from the top row.</summary>
    public Rgba32 At(int x, int y) => _image.GetPixel(x, y);

    public int DistinctColorCount() => _image.Pixels.ToArray().Select(p => (p.R, p.G, p.B)).Distinct().Count();

    /// <summary>Asserts the pixel is within <paramref name="tolerance"/> of #RRGGBB on every channel.</summary>
    public void AssertColor(int x, int y, string hex, int tolerance = 6)
    {
        var expected = Color.FromHex(hex).ToRgba32();
        var actual = At(x, y);
        var close = Math.Abs(actual.R - expected.R) <= tolerance
            && Math.Abs(actual.G - expected.G) <= tolerance
            && Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(close, $"Pixel ({x}, {y}) is #{actual.R:X2}{actual.G:X2}{actual.B:X2}, expected {hex}.");
    }
}
