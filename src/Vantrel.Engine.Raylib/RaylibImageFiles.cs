using Vantrel.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib;

/// <summary>Reads picture files (PNG and the other formats Raylib decodes) into the engine's images; needs no window.</summary>
public static class RaylibImageFiles
{
    /// <summary>Decodes <paramref name="path"/> into an image of its pixels, top row first.</summary>
    /// <exception cref="IOException">The file is missing or not a picture Raylib can decode.</exception>
    public static ImageTexture Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!File.Exists(path))
        {
            throw new IOException($"There is no picture at '{path}'.");
        }

        var image = Rl.LoadImage(path);
        try
        {
            if (image.Width <= 0 || image.Height <= 0)
            {
                throw new IOException($"'{path}' is not a picture that can be read.");
            }

            var pixels = new Rgba32[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Rl.GetImageColor(image, x, y);
                    pixels[(y * image.Width) + x] = new Rgba32(c.R, c.G, c.B, c.A);
                }
            }

            return new ImageTexture(image.Width, image.Height, pixels);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
