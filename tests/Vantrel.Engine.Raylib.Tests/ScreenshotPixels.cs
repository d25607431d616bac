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
        var actual = At(x, y);
        Assert.True(IsClose(actual, hex, tolerance), $"Pixel ({x}, {y}) is #{actual.R:X2}{actual.G:X2}{actual.B:X2}, expected {hex}.");
    }

    /// <summary>How many pixels are within <paramref name="tolerance"/> of #RRGGBB.</summary>
    public int CountOf(string hex, int tolerance = 6)
    {
        var count = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                count += IsClose(At(x, y), hex, tolerance) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>The smallest box (y down) around every pixel within <paramref name="tolerance"/> of #RRGGBB; fails when there is none.</summary>
    public PixelBox BoxOf(string hex, int tolerance = 6)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (IsClose(At(x, y), hex, tolerance))
                {
                    left = Math.Min(left, x);
                    top = Math.Min(top, y);
                    right = Math.Max(right, x);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        Assert.True(right >= 0, $"No pixel of {hex} in the screenshot.");
        return new PixelBox(left, top, right, bottom);
    }

    private static bool IsClose(Rgba32 actual, string hex, int tolerance)
    {
        var expected = Color.FromHex(hex).ToRgba32();
        return Math.Abs(actual.R - expected.R) <= tolerance
            && Math.Abs(actual.G - expected.G) <= tolerance
            && Math.Abs(actual.B - expected.B) <= tolerance;
    }
}
