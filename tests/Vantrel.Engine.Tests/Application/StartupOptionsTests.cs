/*
 * Checks how StartupOptions.Parse takes the engine's options out of the command line, written as
 * two arguments or joined by "=", and leaves the others in order for the game.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Application;

public class StartupOptionsTests
{
    [Fact]
    public void Engine_options_are_taken_out_in_order_and_the_rest_is_kept()
    {
        var options = StartupOptions.Parse(
            ["--windowed", "--console", "AddCoins 50", "--data-dir", "/tmp/a b", "--console=LoadStage 1 2", "extra"]);

        Assert.Equal("/tmp/a b", options.DataDirectory);
        Assert.Equal(["AddCoins 50", "LoadStage 1 2"], options.ConsoleLines);
        Assert.Equal(["--windowed", "extra"], options.Remaining);
    }

    [Fact]
    public void The_last_data_directory_wins()
    {
        Assert.Equal("/b", StartupOptions.Parse(["--data-dir=/a", "--data-dir", "/b"]).DataDirectory);
    }

    /// <summary>
    /// The argument after "--console" is taken as its value without looking at it, so "--data-dir"
    /// here becomes a console line and sets no directory.
    /// </summary>
    [Fact]
    public void An_option_value_that_looks_like_an_option_is_still_its_value()
    {
        var options = StartupOptions.Parse(["--console", "--data-dir"]);

        Assert.Equal(["--data-dir"], options.ConsoleLines);
        Assert.Null(options.DataDirectory);
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--console")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir", " ")]
    public void A_missing_or_empty_value_is_refused(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => StartupOptions.Parse(args));
        // Cutting at "=" leaves the bare option name for both spellings, and the message has to
        // contain it.
        Assert.Contains(args[0].Split('=')[0], error.Message, StringComparison.Ordinal);
    }
}
