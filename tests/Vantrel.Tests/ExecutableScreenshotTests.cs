/*
 * Calls Program.Main directly and judges it by the returned status and the picture left on disk.
 */
namespace Vantrel.Tests;

/// <summary>The executable's screenshot option, run in this process as the command line would run it.</summary>
[Collection(WindowCollection.Name)]
public sealed class ExecutableScreenshotTests : IDisposable
{
    private readonly TempFolder _folder = new("vantrel-exe-");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Screenshot_option_renders_the_frames_saves_the_last_and_exits_with_zero()
    {
        // The test makes neither "shots" nor "data", so the run has to create the screenshot's
        // folder before it can save.
        var path = _folder.File("shots", "frame.png");

        var status = Program.Main(["--screenshot", path, "--frames", "3", "--data-dir", _folder.File("data")]);

        Assert.Equal(0, status);
        var shot = ScreenshotPixels.Load(path);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
    }

    [Fact]
    public void Malformed_command_line_exits_with_two_before_opening_a_window()
    {
        // A frame count that is not a number, then an option whose value is missing.
        Assert.Equal(2, Program.Main(["--screenshot", "a.png", "--frames", "none"]));
        Assert.Equal(2, Program.Main(["--data-dir"]));
    }
}
