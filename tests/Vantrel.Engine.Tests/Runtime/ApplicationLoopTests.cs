/*
 * Drives the engine's frame loop through a TestHost and checks what it reports outward: pause and
 * focus changes, quitting, and console lines given on the command line. Each test subscribes or
 * registers first, then sets a cause (a window event, a quit request, a scene load) and steps
 * frames before it looks at the outcome. The console tests hand their own application services to
 * the host, so that they control its arguments.
 */
using Vantrel.Engine.Platform;
using Vantrel.Engine.Testing;

namespace Vantrel.Engine.Tests.Runtime;

public sealed class ApplicationLoopTests
{
    [Fact]
    public void Window_events_raise_the_application_events_once_per_change()
    {
        using var host = new TestHost();
        host.LoadEmptyScene();
        var raised = new List<string>();
        var events = host.Runtime.Application.Events;
        events.Pause += p => raised.Add($"pause:{p}");
        events.Focus += f => raised.Add($"focus:{f}");

        // Flags raised together come out in a fixed order: the focus loss ahead of the pause here,
        // and further down the end of the pause ahead of the focus gain.
        host.Backend.RaiseWindowEvents(WindowEvents.FocusLost | WindowEvents.Minimized);
        host.StepFrames(1);
        // The window already counts as minimised, so this repeat must not add a second pause:True.
        host.Backend.RaiseWindowEvents(WindowEvents.Minimized);
        host.StepFrames(1);
        host.Backend.RaiseWindowEvents(WindowEvents.Restored | WindowEvents.FocusGained);
        host.StepFrames(1);

        Assert.Equal(["focus:False", "pause:True", "pause:False", "focus:True"], raised);
    }

    [Theory]
    [InlineData("window")]
    [InlineData("events")]
    [InlineData("runtime")]
    public void Every_quit_request_ends_the_loop_after_the_frame_raising_quit_once_and_committing_preferences(string source)
    {
        using var host = new TestHost();
        host.LoadEmptyScene();
        var quits = 0;
        host.Runtime.Application.Events.Quit += () => quits++;
        host.Runtime.Application.Preferences.SetInt("score", 3);
        switch (source)
        {
            case "window":
                host.Backend.RaiseWindowEvents(WindowEvents.CloseRequested);
                break;
            case "events":
                host.Runtime.Application.Events.RequestQuit();
                break;
            default:
                host.Runtime.Quit();
                break;
        }

        // Five frames are asked for although the first should end the loop, so a Quit raised again
        // by a later frame would push the count past 1.
        host.StepFrames(5);

        Assert.True(host.Runtime.HasQuit);
        Assert.Equal(1, quits);
        Assert.False(host.Runtime.Application.Preferences.HasUncommittedChanges);
        // Running a frame by hand after the quit is an error, not a silent no-op.
        Assert.Throws<InvalidOperationException>(host.Runtime.RunFrame);
    }

    [Fact]
    public void Console_lines_of_the_command_line_run_once_the_boot_scene_has_loaded()
    {
        var application = ApplicationServices.CreateHeadless("Test", Path.GetTempPath(), args: ["--console", "Ping 7"]);
        using var host = new TestHost(application: application);
        var commands = new Commands();
        application.Console.Register(commands);
        host.RegisterScene("Boot", _ => { });
        host.RegisterScene("Other", _ => { });

        // Loading Other first shows that the lines wait for Boot and not just for any scene.
        host.LoadScene("Other");
        Assert.Empty(commands.Pings);
        host.LoadScene("Boot");
        host.StepFrames(1);

        Assert.Equal([7], commands.Pings);
    }

    [Fact]
    public void Held_console_lines_wait_past_the_boot_scene_for_their_release_and_run_once()
    {
        var application = ApplicationServices.CreateHeadless("Test", Path.GetTempPath(), args: ["--console", "Ping 7", "--console", "Ping 8"]);
        using var host = new TestHost(application: application);
        var commands = new Commands();
        application.Console.Register(commands);
        host.RegisterScene("Boot", _ => { });
        // The hold has to be in place before Boot loads, since that load would otherwise let the
        // lines run.
        host.Runtime.HoldStartupConsoleLines();

        host.LoadScene("Boot");
        host.StepFrames(3);
        Assert.Empty(commands.Pings);

        // Released on the main thread, as start-up's end event does it.
        _ = host.Start(() =>
        {
            // The second release finds nothing left to run: the result is 7, 8 and not 7, 8, 7, 8.
            host.Runtime.ReleaseStartupConsoleLines();
            host.Runtime.ReleaseStartupConsoleLines();
            return Task.CompletedTask;
        });
        host.StepFrames(3);

        Assert.Equal([7, 8], commands.Pings);
    }

    private sealed class Commands
    {
        public List<int> Pings { get; } = [];

        [ConsoleCommand]
        public void Ping(int value) => Pings.Add(value);
    }
}
