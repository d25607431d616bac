/*
 * Starts the game through GameProcess and judges it from outside, by exit code, collected output
 * and the files it leaves. A test that needs a running game waits for its output before sending a
 * signal; the others let it end by itself, after a screenshot or a refused start. The expected
 * exit codes are 0 for a normal end, 1 for a failed start and 2 for a bad command line.
 */
namespace Vantrel.Tests;

/// <summary>Trials of the built game as a process: ended by the system's signals, and two copies started on one data folder.</summary>
[Collection(WindowCollection.Name)]
public sealed class ProcessTrialTests : IDisposable
{
    /// <summary>
    /// Upper bounds, not delays: the waits return as soon as the game prints the text or exits.
    /// </summary>
    private static readonly TimeSpan _startTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan _exitTimeout = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Not created here, so the game must make it, and a test can tell that nothing was written by
    /// the folder's absence.
    /// </summary>
    private readonly TempFolder _folder = new("vantrel-trial-", create: false);

    public void Dispose() => _folder.Dispose();

    private string DataDirectory => _folder.File("data");

    private string PreferencePath => _folder.File("data", PreferenceStore.DefaultFileName);

    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public void A_signal_quits_the_game_normally_and_what_it_held_is_saved(string name, int signal)
    {
        // Printed once the game has taken the console line, so waiting for it shows that the game
        // is up and holds something to save.
        var cohort = "Trial" + name;
        using var game = GameProcess.Start("--data-dir", DataDirectory, "--console", "PickABTestGroup " + cohort);
        Assert.True(game.WaitForOutput(cohort, _startTimeout), "The game did not start: " + game.Output);
        // Without this check, a file saved earlier could pass for the save made on quitting.
        Assert.False(File.Exists(PreferencePath), "The preferences were committed before the quit.");

        game.Signal(signal);

        Assert.True(game.WaitForExit(_exitTimeout), $"The game did not quit on {name}.");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"\"{cohort}\"", File.ReadAllText(PreferencePath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_writes_nothing_there()
    {
        using var first = GameProcess.Start("--data-dir", DataDirectory, "--console", "PickABTestGroup First");
        Assert.True(first.WaitForOutput("First", _startTimeout), "The first copy did not start: " + first.Output);
        // Taken after the first copy is up, so its own files are included. Sorted because the file
        // system promises no order.
        var entriesBefore = Directory.GetFileSystemEntries(DataDirectory).Order().ToArray();

        var screenshot = _folder.File("second.png");
        using var second = GameProcess.Start("--data-dir", DataDirectory, "--screenshot", screenshot, "--console", "PickABTestGroup Second");
        Assert.True(second.WaitForExit(_exitTimeout), "The second copy did not stop.");

        Assert.Equal(1, second.ExitCode);
        Assert.Contains("another copy of the game is already using the data folder", second.Output, StringComparison.Ordinal);
        Assert.False(File.Exists(screenshot));
        Assert.Equal(entriesBefore, Directory.GetFileSystemEntries(DataDirectory).Order().ToArray());

        // SIGTERM, as in the signal trial: the first copy must still quit normally and save its
        // own choice after the second was turned away.
        first.Signal(15);
        Assert.True(first.WaitForExit(_exitTimeout), "The first copy did not quit.");
        var saved = File.ReadAllText(PreferencePath);
        Assert.Contains("\"First\"", saved, StringComparison.Ordinal);
        Assert.DoesNotContain("Second", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_reachable_display_the_game_stops_with_the_reason()
    {
        // Only the child's DISPLAY is replaced; the test run keeps its own.
        using var game = GameProcess.StartOn(":4097", "--data-dir", DataDirectory, "--screenshot", _folder.File("shot.png"));

        Assert.True(game.WaitForExit(_exitTimeout), "The game did not stop.");
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("no X display could be reached", game.Output, StringComparison.Ordinal);
        Assert.False(File.Exists(_folder.File("shot.png")));
    }

    [Fact]
    public void A_misspelt_option_stops_with_the_option_list_and_nothing_written()
    {
        using var game = GameProcess.Start("--datadir", DataDirectory, "--screenshot=" + _folder.File("shot.png"));

        Assert.True(game.WaitForExit(_exitTimeout));
        Assert.Equal(2, game.ExitCode);
        Assert.Contains("did you mean --data-dir?", game.Output, StringComparison.Ordinal);
        Assert.Contains("Usage:", game.Output, StringComparison.Ordinal);
        // The data folder and the screenshot would both lie under this path, so its absence rules
        // out both.
        Assert.False(Directory.Exists(_folder.Path));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_start_up_with_one_message()
    {
        Directory.CreateDirectory(_folder.Path);
        // A regular file stands where a parent folder is needed, so "file/data" cannot be created.
        File.WriteAllText(_folder.File("file"), "not a folder");

        using var game = GameProcess.Start("--data-dir", _folder.File("file", "data"), "--screenshot", _folder.File("shot.png"));

        Assert.True(game.WaitForExit(_exitTimeout));
        Assert.Equal(1, game.ExitCode);
        // Assert.Single also returns the line. A stack trace or second message would make it fail.
        var line = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Reelbound cannot start: the data folder", line, StringComparison.Ordinal);
        Assert.False(File.Exists(_folder.File("shot.png")));
    }

    [Fact]
    public void Start_up_prints_only_what_a_player_should_read()
    {
        using var game = GameProcess.Start("--data-dir", DataDirectory, "--screenshot", _folder.File("shot.png"), "--frames", "3");

        // The longer limit applies because this wait covers start-up as well as rendering and
        // exit.
        Assert.True(game.WaitForExit(_startTimeout));
        Assert.Equal(0, game.ExitCode);
        var lines = game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Assert.All passes on an empty list, so both silence and the sound warning are accepted.
        Assert.All(lines, line => Assert.Equal("Warning: No sound device was found: the game runs silent.", line));
    }
}
