/*
 * Checks that `RaylibImageFiles.Load` reports a missing file and an undecodable one alike as
 * `IOException`, and that it returns a valid PNG's size and pixels unchanged. Each test works on a
 * uniquely named temp file and deletes it in a `finally`, so a failed assertion leaves no file
 * behind.
 */
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Raylib.Tests;

public sealed class ImageFileTests
{
    [Fact]
    public void Missing_or_undecodable_files_fail_as_io_errors()
    {
        var path = Path.Combine(Path.GetTempPath(), "vantrel-not-a-picture-" + Guid.NewGuid().ToString("N") + ".png");
        // Nothing is written at this path yet. `Assert.Throws` matches the exact type, so even a
        // derived `FileNotFoundException` would fail here.
        Assert.Throws<IOException>(() => RaylibImageFiles.Load(path));

        File.WriteAllText(path, "not a picture");
        try
        {
            Assert.Throws<IOException>(() => RaylibImageFiles.Load(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_picture_file_reads_back_as_an_image_of_its_pixels()
    {
        // A tiny PNG made for the test: 2x1, red and then half-transparent blue.
        byte[] png =
        [
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00, 0x00, 0x0D, 0x49, 0x48, 0x44, 0x52,
            0x00, 0x00, 0x00, 0x02, 0x00, 0x00, 0x00, 0x01, 0x08, 0x06, 0x00, 0x00, 0x00, 0xF4, 0x22, 0x7F,
            0x8A, 0x00, 0x00, 0x00, 0x0E, 0x49, 0x44, 0x41, 0x54, 0x78, 0x9C, 0x63, 0xF8, 0xCF, 0xC0, 0x00,
            0x42, 0x0D, 0x00, 0x0F, 0x7A, 0x03, 0x7E, 0x77, 0xE9, 0x7F, 0x97, 0x00, 0x00, 0x00, 0x00, 0x49,
            0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82,
        ];
        var path = Path.Combine(Path.GetTempPath(), "vantrel-picture-" + Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllBytes(path, png);
        try
        {
            using var image = RaylibImageFiles.Load(path);
            Assert.Equal((2, 1), (image.Width, image.Height));
            Assert.Equal(new Rgba32(255, 0, 0, 255), image.GetPixel(0, 0));
            // Blue stays 255 beside alpha 128: colours come back straight, where premultiplied
            // ones would give about 128.
            Assert.Equal(new Rgba32(0, 0, 255, 128), image.GetPixel(1, 0));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
