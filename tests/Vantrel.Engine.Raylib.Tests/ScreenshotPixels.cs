using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>A saved PNG read back through Raylib, for checking colours at known places.</summary>
internal sealed class ScreenshotPixels
{
    private readonly Color[] _pixels;

    private ScreenshotPixels(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static ScreenshotPixels Load(string path)
    {
        var image = Rl.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, $"'{path}' is not a readable image.");
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[(y * image.Width) + x] = Rl.GetImageColor(image, x, y);
                }
            }

            return new ScreenshotPixels(image.Width, image.Height, pixels);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>The pixel at (x, y), y down from the top row.</summary>
    public Color At(int x, int y) => _pixels[(y * Width) + x];

    public int DistinctColorCount() => _pixels.Select(p => (p.R, p.G, p.B)).Distinct().Count();

    /// <summary>Asserts the pixel is within <paramref name="tolerance"/> of #RRGGBB on every channel.</summary>
    public void AssertColor(int x, int y, string hex, int tolerance = 6)
    {
        var expected = Vantrel.Engine.Rendering.Color.FromHex(hex).ToRgba32();
        var actual = At(x, y);
        var close = Math.Abs(actual.R - expected.R) <= tolerance
            && Math.Abs(actual.G - expected.G) <= tolerance
            && Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(close, $"Pixel ({x}, {y}) is #{actual.R:X2}{actual.G:X2}{actual.B:X2}, expected {hex}.");
    }
}
