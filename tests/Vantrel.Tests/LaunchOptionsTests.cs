/*
 * Pins the command-line grammar of LaunchOptions.TryParse: a value follows its option as the next
 * argument or is joined to it by '=', flags take no value, and anything else is refused with a
 * message naming the culprit. The theories feed it argument lists and state either the parsed
 * options or the parts of the error that must appear.
 */
namespace Vantrel.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// The empty list shows the defaults: no screenshot, one frame, no data folder. The last row
    /// shows that only the first '=' separates, so "--data-dir=/tmp/d=e" yields "/tmp/d=e".
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, 1, null)]
    [InlineData(new[] { "--screenshot", "out.png" }, "out.png", 1, null)]
    [InlineData(new[] { "--screenshot", "out.png", "--frames", "30" }, "out.png", 30, null)]
    [InlineData(new[] { "--screenshot=out.png", "--frames=30" }, "out.png", 30, null)]
    [InlineData(new[] { "--frames", "3", "--data-dir", "/tmp/d", "--screenshot", "a.png" }, "a.png", 3, "/tmp/d")]
    [InlineData(new[] { "--data-dir=/tmp/d=e", "--screenshot=a=b.png" }, "a=b.png", 1, "/tmp/d=e")]
    public void Both_forms_of_every_option_are_read(string[] args, string? path, int frames, string? dataDirectory)
    {
        // The parser's error doubles as the assertion message, so a failing row shows why it was
        // refused.
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error), error);
        Assert.Equal(path, options.ScreenshotPath);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(dataDirectory, options.Startup.DataDirectory);
    }

    [Fact]
    public void Console_lines_keep_their_order_in_both_forms_and_the_flags_are_read()
    {
        Assert.True(LaunchOptions.TryParse(["--console", "AddCoins 5", "--verbose", "--console=Help", "--help"], out var options, out var error), error);

        Assert.Equal(["AddCoins 5", "Help"], options.Startup.ConsoleLines);
        Assert.True(options.Verbose);
        Assert.True(options.ShowHelp);
    }

    /// <summary>
    /// The first string is the option the message must name; the rest are the arguments. A frame
    /// count must be a plain whole number of at least 1, and --frames is refused without
    /// --screenshot.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--screenshot", "--screenshot", "")]
    [InlineData("--screenshot", "--screenshot=")]
    [InlineData("--frames", "--screenshot", "a.png", "--frames")]
    [InlineData("--frames", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("--frames", "--screenshot", "a.png", "--frames=-4")]
    [InlineData("--frames", "--screenshot", "a.png", "--frames", "1e3")]
    [InlineData("--frames", "--screenshot", "a.png", "--frames", "many")]
    [InlineData("--frames", "--frames", "5")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir", "--data-dir=")]
    [InlineData("--console", "--console")]
    [InlineData("--verbose", "--verbose=yes")]
    [InlineData("--help", "--help=1")]
    public void Malformed_options_are_refused_with_a_message_naming_the_option(string option, params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out var error));
        // The trailing space makes sure the whole option name is matched, not the start of a
        // longer one.
        Assert.StartsWith(option + " ", error, StringComparison.Ordinal);
        // .NET argument exceptions add "(Parameter '...')" to their text, which must not reach the
        // player.
        Assert.DoesNotContain("Parameter", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--datadir", "--data-dir")]
    [InlineData("--screenshoot", "--screenshot")]
    [InlineData("--frame=3", "--frames")]
    [InlineData("--Verbose", "--verbose")]
    [InlineData("-h", null)]
    [InlineData("--fullscreen", null)]
    [InlineData("play", null)]
    public void Unknown_arguments_are_refused_naming_the_nearest_option(string arg, string? suggestion)
    {
        // "/tmp/x" would be an unknown argument too, so the error has to concern the first one
        // met.
        Assert.False(LaunchOptions.TryParse(["--screenshot", "a.png", arg, "/tmp/x"], out _, out var error));

        // Only the name is quoted: "--frame=3" is reported as '--frame'.
        Assert.Contains($"'{arg.Split('=')[0]}'", error, StringComparison.Ordinal);
        if (suggestion is null)
        {
            Assert.DoesNotContain("did you mean", error, StringComparison.Ordinal);
        }
        else
        {
            Assert.EndsWith($"did you mean {suggestion}?", error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_usage_lists_every_option()
    {
        foreach (var option in new[] { "--data-dir", "--screenshot", "--frames", "--console", "--verbose", "--help" })
        {
            Assert.Contains(option + " ", LaunchOptions.Usage, StringComparison.Ordinal);
        }
    }
}
