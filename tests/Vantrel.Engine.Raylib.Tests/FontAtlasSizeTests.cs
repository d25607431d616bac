namespace Vantrel.Engine.Raylib.Tests;

public sealed class FontAtlasSizeTests
{
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(16f, 16)]
    [InlineData(20.4f, 20)]
    [InlineData(47f, 47)]   // small texts are always exact
    [InlineData(60f, 60)]   // the type scale's sizes at half and full scale stay exact
    [InlineData(61f, 62)]
    [InlineData(120f, 120)]
    [InlineData(121f, 120)] // the nearest step
    [InlineData(123f, 124)]
    [InlineData(1000f, RaylibFontCache.MaxAtlasSize)]
    public void Atlas_sizes_are_exact_for_small_and_type_scale_sizes_and_stepped_above(float pixelSize, int atlasSize)
    {
        Assert.Equal(atlasSize, RaylibFontCache.AtlasSize(pixelSize));
    }
}
