/*
 * Pins how LaunchOptions.TryParse splits a command line: the screenshot path and the frame count
 * are taken out wherever they stand, and the other arguments come back in their order. A refused
 * command line makes the call return false with a non-blank error.
 */
namespace Vantrel.Engine.Raylib.Tests;

public sealed class LaunchOptionsTests
{
    [Theory]
    [InlineData(new string[0], null, 1, new string[0])]
    [InlineData(new[] { "--screenshot", "out.png" }, "out.png", 1, new string[0])]
    [InlineData(new[] { "--screenshot", "out.png", "--frames", "30" }, "out.png", 30, new string[0])]
    [InlineData(new[] { "--frames", "3", "--data-dir", "/tmp/d", "--screenshot", "a.png" }, "a.png", 3, new[] { "--data-dir", "/tmp/d" })]
    public void Screenshot_options_are_read_and_the_rest_kept_in_order(string[] args, string? path, int frames, string[] remaining)
    {
        // The parser's own error is the assert message, so a row that is refused shows its reason.
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);
        Assert.Equal(path, options.ScreenshotPath);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(remaining, options.Remaining);
    }

    /// <summary>
    /// The frame count must be a plain whole number of at least 1, so 0, -4 and 1e3 fail, and it is
    /// refused when no screenshot is asked for.
    /// </summary>
    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "a.png", "--frames")]
    [InlineData("--screenshot", "a.png", "--frames", "0")]
    [InlineData("--screenshot", "a.png", "--frames", "-4")]
    [InlineData("--screenshot", "a.png", "--frames", "1e3")]
    [InlineData("--screenshot", "a.png", "--frames", "many")]
    [InlineData("--frames", "5")]
    public void Malformed_options_are_refused_with_a_message(params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
