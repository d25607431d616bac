/*
 * Checks the application events that the main loop raises through ApplicationEvents. The loop may
 * report the same state again and again; handlers hear only the changes, and quit only once. A
 * quit request and the quit event are separate steps.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Application;

public class ApplicationEventsTests
{
    [Fact]
    public void Quit_is_raised_once_however_often_the_loop_reports_it()
    {
        var events = new ApplicationEvents();
        var quits = 0;
        events.Quit += () => quits++;

        Assert.True(events.RaiseQuit());
        Assert.False(events.RaiseQuit());

        Assert.Equal(1, quits);
        Assert.True(events.HasQuit);
    }

    /// <summary>
    /// The starting state is focused and not paused, so the first two reports change nothing and
    /// raise nothing. Of the seven reports, four are changes.
    /// </summary>
    [Fact]
    public void Pause_and_focus_are_raised_on_changes_only()
    {
        var events = new ApplicationEvents();
        var seen = new List<string>();
        events.Pause += p => seen.Add($"pause {p}");
        events.Focus += f => seen.Add($"focus {f}");

        // A backend that reports its state every frame: minimised for two frames, then restored.
        events.RaisePause(false);
        events.RaiseFocus(true);
        events.RaiseFocus(false);
        events.RaisePause(true);
        events.RaisePause(true);
        events.RaisePause(false);
        events.RaiseFocus(true);

        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], seen);
    }

    /// <summary>
    /// Invoking a multicast delegate directly stops at the first exception, so reaching 3 and 4
    /// needs each handler to be called and guarded by itself.
    /// </summary>
    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        using var capture = Log.Capture();
        var events = new ApplicationEvents();
        var reached = new List<int>();
        events.Pause += _ => reached.Add(1);
        events.Pause += _ => throw new InvalidOperationException("flush failed");
        events.Pause += _ => reached.Add(3);
        events.Quit += () => throw new InvalidOperationException("quit failed");
        events.Quit += () => reached.Add(4);

        events.RaisePause(true);
        events.RaiseQuit();

        Assert.Equal([1, 3, 4], reached);
        Assert.Equal(
            ["flush failed", "quit failed"],
            capture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Exception!.Message));
    }

    [Fact]
    public void A_quit_request_is_only_a_flag_until_the_loop_raises_it()
    {
        var events = new ApplicationEvents();
        var quits = 0;
        events.Quit += () => quits++;

        // Sets the flag and calls no handler, so code may ask to quit in the middle of a frame.
        events.RequestQuit();

        Assert.True(events.IsQuitRequested);
        Assert.Equal(0, quits);
    }
}
