/*
 * Checks the static `VtrLogger`: line format, levels, tag filter, buffering and flushing to a
 * file. The constructor resets the static state and binds the logger to a fresh `TestHost`, and
 * `Dispose` undoes this. Without a `LoggerParameters` component the logger only prints; tests that
 * need a filter, a format or a file first call `AddParameters`. Printed lines are read through
 * `Log.Capture`, buffered ones through `BufferedEntries`, and flushed ones from a data directory
 * of the test's own.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Logging;

// The logger's state is process-wide, as is the booted games' reset of it: run apart from them.
[Collection(BootedGameCollection.Name)]
public sealed class VtrLoggerTests : IDisposable
{
    /// <summary>
    /// The new GUID gives each test its own directory, so a file left by one test cannot satisfy or
    /// upset another.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-log-" + Guid.NewGuid().ToString("N"));
    private readonly TestHost _host;
    private readonly Scene _scene;

    public VtrLoggerTests()
    {
        // Old registrations and logger state go first; the new host's scenes and runtime are set
        // afterwards, since a later reset could wipe them.
        ManagerRegistrations.ClearAll();
        VtrLogger.ResetStaticState();
        _host = new TestHost(frameDelta: 0.05, application: ApplicationServices.CreateHeadless("Reelbound", _dataDirectory));
        _scene = _host.LoadEmptyScene();
        ManagerRegistrations.DefaultScenes = _host.Scenes;
        VtrLogger.Runtime = _host.Runtime;
        // Frames last 0.05 s, so the first time that meets the bound is 65 × 0.05 = 3.25. The
        // bound lies slightly lower so that float rounding cannot cost an extra frame, which would
        // turn the expected "003.25" into "003.30".
        _host.StepUntil(() => _host.Clock.Time >= 3.249f);
    }

    private string Frame => _host.Clock.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The frame and time part of a default line now (after the set-up frames, the time is past 3.25).</summary>
    private string Stamp => $"[{Frame}]{_host.Clock.Time.ToString("000.00", System.Globalization.CultureInfo.InvariantCulture)}: ";

    [Fact]
    public void Without_parameters_lines_carry_frame_time_and_tag_and_nothing_is_buffered()
    {
        using var log = Log.Capture();

        VtrLogger.LogWarning("Net", "connected");
        VtrLogger.LogWarning("connected");
        // With no parameters the flush has nothing to write and must not even create the file.
        VtrLogger.FlushLogs("game.log");

        Assert.Equal([$"[{Frame}]003.25: [Net]connected", $"[{Frame}]003.25: connected"], log.Entries.Select(e => e.Message));
        Assert.Empty(VtrLogger.BufferedEntries);
        Assert.False(File.Exists(Path.Combine(_dataDirectory, "game.log")));
    }

    [Fact]
    public void Each_operation_writes_at_its_level_and_the_context_forms_pass_their_object()
    {
        var context = new SceneObject("Context");
        using var log = Log.Capture();

        VtrLogger.Log("T", "info");
        // The cast picks the overload that takes an object, whose value is then printed as text.
        VtrLogger.Log("T", (object)42);
        VtrLogger.Log("with context", context);
        VtrLogger.LogWarning("T", "warn", context);
        VtrLogger.LogError("error");
        VtrLogger.LogException("T", new InvalidOperationException("boom"));

        Assert.Equal(
            [LogLevel.Info, LogLevel.Info, LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Error],
            log.Entries.Select(e => e.Level));
        Assert.EndsWith(": [T]42", log.Entries[1].Message, StringComparison.Ordinal);
        Assert.Same(context, log.Entries[2].Context);
        Assert.Same(context, log.Entries[3].Context);
        // This exception was never thrown and so has no stack trace, which is why the message ends
        // right after the line break.
        Assert.EndsWith(": [T]Exception caught:boom\n", log.Entries[5].Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Tags are compared whole and by case: "ui" does not mute "UI". An empty entry mutes lines
    /// with an empty tag, while an empty list mutes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "UI" }, "UI", false)]
    [InlineData(new[] { "UI" }, "Net", true)]
    [InlineData(new[] { "UI" }, "", true)]
    [InlineData(new[] { "ui" }, "UI", true)]
    [InlineData(new[] { "" }, "", false)]
    [InlineData(new string[0], "UI", true)]
    public void The_tag_filter_mutes_exactly_the_tags_it_lists(string[] filter, string tag, bool printed)
    {
        AddParameters().TagFilter = [.. filter];
        using var log = Log.Capture();

        VtrLogger.LogWarning(tag, "x");

        Assert.Equal(printed ? 1 : 0, log.Entries.Count);
    }

    [Fact]
    public void With_file_logging_each_printed_line_is_buffered_behind_its_level_prefix()
    {
        var parameters = AddParameters();
        parameters.LogToFile = true;
        parameters.TagFilter = ["Muted"];
        var exception = new InvalidOperationException("boom");

        VtrLogger.Log("Net", "up");
        VtrLogger.LogWarning("Net", "slow");
        VtrLogger.LogError("Net", "down");
        // A muted line is not buffered either, so five calls leave four entries.
        VtrLogger.LogWarning("Muted", "never");
        VtrLogger.LogException("Net", exception);

        // No frame has passed since the calls above, so the stamp read now equals the one in the
        // buffered lines. The level prefixes are padded to five characters before the colon.
        var line = Stamp + "[Net]";
        Assert.Equal(
            ["Log  :" + line + "up", "Warn :" + line + "slow", "Error:" + line + "down", "Error:" + line + VtrLogger.FormatException(exception)],
            VtrLogger.BufferedEntries);
    }

    [Fact]
    public void A_flush_appends_the_buffer_once_and_the_next_flush_writes_nothing()
    {
        AddParameters().LogToFile = true;
        var file = Path.Combine(_dataDirectory, "logs", "game.log");
        VtrLogger.LogWarning("a");
        VtrLogger.LogWarning("b");

        // The name is taken relative to the data directory. The test makes no "logs" folder
        // itself, so the flush has to provide it.
        VtrLogger.FlushLogs(Path.Combine("logs", "game.log"));
        VtrLogger.FlushLogs(Path.Combine("logs", "game.log"));
        VtrLogger.LogError("c");
        VtrLogger.FlushLogs(Path.Combine("logs", "game.log"));

        var prefix = Stamp;
        // Each line appears once although three flushes ran: the second found an empty buffer, and
        // the third appended "c" without replacing "a" and "b".
        Assert.Equal($"Warn :{prefix}a\nWarn :{prefix}b\nError:{prefix}c\n", File.ReadAllText(file));
        Assert.Empty(VtrLogger.BufferedEntries);
    }

    /// <summary>
    /// The names leave the directory in different ways: one step up, one down and two up, and a
    /// rooted path. The single dot names the data directory itself, which is no file inside it.
    /// </summary>
    [Theory]
    [InlineData("../outside.log")]
    [InlineData("logs/../../outside.log")]
    [InlineData("/tmp/outside.log")]
    [InlineData(".")]
    public void A_log_file_outside_the_data_directory_is_refused_and_the_buffer_kept(string fileName)
    {
        AddParameters().LogToFile = true;
        VtrLogger.LogWarning("kept");

        Assert.Throws<ArgumentException>(() => VtrLogger.FlushLogs(fileName));

        // The name is checked before the buffer is emptied, so the caller can flush the same lines
        // again under a valid name.
        Assert.Single(VtrLogger.BufferedEntries);
    }

    [Fact]
    public void The_parameters_format_is_used_and_a_malformed_one_reaches_the_caller()
    {
        var parameters = AddParameters();
        // In the format, {1} is the tag in its brackets, {2} the message and {3} the frame count.
        parameters.Format = "{1}{2} @{3}";
        using var log = Log.Capture();

        VtrLogger.LogWarning("Net", "hello");
        // The format is read on each call, so this change applies to the next line. No argument
        // has index 4, and the resulting `FormatException` is not swallowed by the logger.
        parameters.Format = "{4}";

        Assert.Equal($"[Net]hello @{Frame}", Assert.Single(log.Entries).Message);
        Assert.Throws<FormatException>(() => VtrLogger.LogWarning("x"));
    }

    [Fact]
    public void The_flush_routine_writes_the_buffer_once_a_period_of_game_time()
    {
        var parameters = AddParameters();
        parameters.LogToFile = true;
        // The period is set before the routine starts. After 0.3 s it has not yet run out and no
        // file exists; after 0.6 s one flush is due.
        parameters.FlushInterval = 0.5f;
        parameters.LogFileName = "routine.log";
        parameters.StartRoutine(parameters.FlushRoutine());
        VtrLogger.LogWarning("queued");

        _host.StepSeconds(0.3);
        Assert.False(File.Exists(Path.Combine(_dataDirectory, "routine.log")));
        _host.StepSeconds(0.3);

        Assert.Contains("queued", File.ReadAllText(Path.Combine(_dataDirectory, "routine.log")), StringComparison.Ordinal);
        Assert.Empty(VtrLogger.BufferedEntries);
    }

    public void Dispose()
    {
        _host.Dispose();
        ManagerRegistrations.ClearAll();
        VtrLogger.ResetStaticState();
        // Many tests never flush, and `Directory.Delete` throws when the directory is missing.
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    /// <summary>
    /// Adds the settings component and steps one frame, after which it is registered as the
    /// instance. That frame moves the clock on from 3.25, so tests using this helper must build
    /// expectations from `Frame` or `Stamp` and not from a fixed time.
    /// </summary>
    private LoggerParameters AddParameters()
    {
        var parameters = _scene.CreateObject("LoggerParameters").AddComponent<LoggerParameters>();
        _host.StepFrames(1);
        Assert.True(LoggerParameters.HasInstance);
        return parameters;
    }
}
