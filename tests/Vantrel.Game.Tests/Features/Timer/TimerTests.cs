/*
 * Checks when timers fire, on which clock, and what becomes of them afterwards. A timer is an
 * entity holding a due time and a clock mode; a pass of the timer system runs the callbacks that
 * are due and destroys their entities. Callbacks write to a shared list, so its contents show both
 * which timers fired and in what order. Most tests set the clocks, add timers, move the clocks on
 * and run a pass by hand, while the last lets the host run the game.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Timer;

/// <summary>
/// The timers of the booted game. The table cases set the clock values of the game's
/// <see cref="FrameTimer"/> by hand and run its <see cref="TimerSystem"/> directly between frames, so
/// each pass sees exactly the times it is given.
/// </summary>
[Collection(BootedGameCollection.Name)]
public sealed class TimerTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();
    private readonly List<string> _fired = [];

    private FrameTimer Clock => _game.CoreContainer.Resolve<FrameTimer>();

    private TimerService Timers => _game.CoreContainer.Resolve<TimerService>();

    /// <summary>
    /// Taken from the running game's fixed-step systems, so the tests run the same instance as the
    /// game does.
    /// </summary>
    private TimerSystem System => (TimerSystem)_game.CoreContainer.Resolve<FixedStepSystems>().ExecuteSystems.Single(s => s is TimerSystem);

    /// <summary>
    /// The due time is the timer's own clock plus the delay, and reaching it exactly is not enough.
    /// On the scaled clock 10 + 1 = 11, so 11 does not fire and 11.001 does. A delay of -2 makes it
    /// 8, already past at 9.
    /// </summary>
    [Theory]
    [InlineData(TimeMode.Scaled, 1f, 10.999f, false)]
    [InlineData(TimeMode.Scaled, 1f, 11f, false)]
    [InlineData(TimeMode.Scaled, 1f, 11.001f, true)]
    [InlineData(TimeMode.Unscaled, 1f, 21.001f, true)]
    [InlineData(TimeMode.Unscaled, 1f, 21f, false)]
    [InlineData(TimeMode.Simulation, 1f, 31.001f, true)]
    [InlineData(TimeMode.Simulation, 0f, 30f, false)]
    [InlineData(TimeMode.Scaled, -2f, 9f, true)]
    public void A_timer_fires_once_its_own_clock_is_strictly_past_its_due_time(TimeMode mode, float delay, float clockLater, bool fires)
    {
        SetClocks(10f, 20f, 30f);
        var timer = Timers.SetTimer(delay, mode, () => _fired.Add("timer"));

        // The other two clocks go to 0, so a timer that read the wrong one would not fire when
        // expected.
        SetClocks(mode == TimeMode.Scaled ? clockLater : 0f, mode == TimeMode.Unscaled ? clockLater : 0f, mode == TimeMode.Simulation ? clockLater : 0f);
        System.Execute();

        Assert.Equal(fires ? ["timer"] : [], _fired);
        // A fired timer's entity is destroyed, which the kept reference shows as no longer
        // enabled.
        Assert.Equal(!fires, timer.isEnabled);
    }

    [Fact]
    public void The_short_forms_use_their_clocks_and_a_timer_of_an_unknown_clock_never_fires()
    {
        SetClocks(1f, 2f, 3f);

        // Each due time is 0.5 past its clock's 1, 2 or 3. The undefined mode 7 gets the
        // simulation clock's 3.5, yet must not fire even with every clock at 100.
        Assert.Equal(
            [(1.5f, TimeMode.Scaled), (2.5f, TimeMode.Unscaled), (3.5f, TimeMode.Simulation), (3.5f, (TimeMode)7)],
            new[]
            {
                Timers.SetTimer(0.5f, () => { }),
                Timers.SetUnscaledTimer(0.5f, () => { }),
                Timers.SetSimulationTimer(0.5f, () => { }),
                Timers.SetTimer(0.5f, (TimeMode)7, () => _fired.Add("unknown")),
            }.Select(e => (e.timer.dueTime, e.timer.timeMode)));

        SetClocks(100f, 100f, 100f);
        System.Execute();
        Assert.Empty(_fired);
    }

    [Fact]
    public void A_timer_set_by_a_callback_waits_for_the_next_pass_even_when_already_due()
    {
        SetClocks(5f, 5f, 5f);
        Timers.SetTimer(0f, () =>
        {
            _fired.Add("first");
            // Set while the clock reads 6, so it is due at 6 - 10 = -4 and already late. It must
            // still wait, which keeps a callback that sets new timers from prolonging the pass.
            Timers.SetTimer(-10f, () => _fired.Add("second"));
        });
        SetClocks(6f, 6f, 6f);

        System.Execute();
        Assert.Equal(["first"], _fired);

        System.Execute();
        Assert.Equal(["first", "second"], _fired);
    }

    [Fact]
    public void A_failing_callback_is_logged_its_timer_is_gone_and_the_other_due_timers_still_fire()
    {
        using var log = Log.Capture();
        SetClocks(5f, 5f, 5f);
        var failing = Timers.SetTimer(0f, () => throw new InvalidOperationException("callback failed"));
        Timers.SetTimer(0f, () => _fired.Add("after"));
        SetClocks(6f, 6f, 6f);

        System.Execute();
        // The second pass shows that the failed timer is not tried again: there is still just one
        // error in the log.
        System.Execute();

        Assert.Equal(["after"], _fired);
        Assert.False(failing.isEnabled);
        Assert.Equal("callback failed", Assert.Single(log.Entries, e => e.Level == LogLevel.Error).Exception!.Message);
    }

    [Fact]
    public void A_timer_destroyed_by_its_caller_or_by_an_earlier_callback_of_the_pass_never_fires()
    {
        SetClocks(5f, 5f, 5f);
        // Declared ahead of its timer because the first callback needs it. The callback reads the
        // variable when it runs, by which time it has been assigned.
        GameEntity? later = null;
        Timers.SetTimer(0f, () =>
        {
            _fired.Add("first");
            later!.Destroy();
        });
        later = Timers.SetTimer(0f, () => _fired.Add("destroyed by the first"));
        // Destroyed before any pass, unlike the one above, which is still alive when the pass
        // begins.
        Timers.SetTimer(0f, () => _fired.Add("cancelled")).Destroy();
        SetClocks(6f, 6f, 6f);

        System.Execute();

        Assert.Equal(["first"], _fired);
    }

    [Fact]
    public void In_the_running_game_a_timer_fires_in_a_physics_step_and_a_level_load_discards_it()
    {
        var fired = Timers.SetTimer(0.05f, () => _fired.Add("fired"));
        // Four times the delay, which leaves room for the timer to come due and for a later
        // physics step to fire it.
        _game.Host.StepSeconds(0.2);
        Assert.Equal(["fired"], _fired);
        Assert.False(fired.isEnabled);

        var pending = Timers.SetTimer(0.5f, () => _fired.Add("discarded"));
        _game.Host.Await(() => _game.CoreContainer.Resolve<LevelService>().RestartCurrentStage(false));
        // Runs well past the 0.5 second delay, so a timer that had survived the restart would have
        // fired by now.
        _game.Host.StepSeconds(1);

        Assert.Equal(["fired"], _fired);
        Assert.False(pending.isEnabled);
    }

    public void Dispose() => _game.Dispose();

    private void SetClocks(float scaled, float unscaled, float simulation)
    {
        Clock.ScaledTime = scaled;
        Clock.UnscaledTime = unscaled;
        Clock.SimulationTime = simulation;
    }
}
