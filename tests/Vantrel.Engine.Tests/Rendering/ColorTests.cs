/*
 * Checks the conversion of colours between hex text, float channels and packed bytes, and the
 * blending of ColorGradient. Hex text takes six or eight digits with an optional leading #, and
 * alpha becomes FF when it is left out. TryParseHex reports bad text by returning false, while
 * FromHex throws.
 */
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#1B1530", 0x1B, 0x15, 0x30, 0xFF)]
    [InlineData("FFD35C", 0xFF, 0xD3, 0x5C, 0xFF)]
    [InlineData("#FFFFFF99", 0xFF, 0xFF, 0xFF, 0x99)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void Hex_colours_parse_to_their_bytes(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(new Rgba32((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex).ToRgba32());
    }

    /// <summary>
    /// The last case has the right length after the #, so a length check alone would let its minus
    /// sign through to number parsing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#-12345")]
    public void Malformed_hex_is_rejected(string hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
        Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }

    /// <summary>
    /// Half packs as 0.5 * 255 = 127.5, rounded up to 128, and NaN packs as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.5f, 128)]
    [InlineData(1.7f, 255)]
    [InlineData(float.PositiveInfinity, 255)]
    public void Channels_outside_the_visible_range_clamp_when_packed(float alpha, int expected)
    {
        Assert.Equal(expected, new Color(1f, 1f, 1f, alpha).ToRgba32().A);
    }

    [Fact]
    public void Hex_text_round_trips()
    {
        Assert.Equal("#3A2E63FF", Color.FromHex("#3A2E63").ToString());
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(2f, 0f)]
    public void Gradient_interpolates_between_keys_and_holds_its_ends(float t, float expectedRed)
    {
        // The keys are passed out of order on purpose, so the gradient has to sort them before it
        // looks for neighbours.
        var gradient = new ColorGradient((1f, Color.Black), (0f, Color.Black), (0.5f, new Color(1f, 0f, 0f)));
        Assert.Equal(expectedRed, gradient.Evaluate(t).R, 3);
    }
}
