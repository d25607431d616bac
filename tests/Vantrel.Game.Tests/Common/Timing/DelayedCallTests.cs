/*
 * Checks delayed calls made through the static Timer.InvokeDelayed: when they fire, what Abort
 * answers, and what happens without a timer in the scene. TimingScene supplies the host whose
 * clock the tests step by hand.
 */
using Vantrel.Common;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Common.Singletons;

namespace Vantrel.Game.Tests.Timing;

using Timer = Vantrel.Common.Timer;

[Collection(SceneSingletonsCollection.Name)]
public sealed class DelayedCallTests
{
    [Fact]
    public void A_scaled_call_waits_for_game_time_and_never_fires_while_time_stands_still()
    {
        using var scene = new TimingScene();
        // Game time stands still from here, but stepping the host still moves real time, which the
        // second call follows.
        scene.Host.Clock.TimeScale = 0f;
        var scaledRuns = 0;
        var realRuns = 0;
        var scaled = Timer.InvokeDelayed(2f, () => scaledRuns++);
        var real = Timer.InvokeDelayed(2f, () => realRuns++, timeScaleIndependent: true);

        scene.Host.StepSeconds(1.9);
        Assert.Equal((0, 0), (scaledRuns, realRuns));
        // Makes 2.1 seconds in all, just past the delay of 2.
        scene.Host.StepSeconds(0.2);
        Assert.Equal((0, 1), (scaledRuns, realRuns));
        Assert.True(real.isDone);
        Assert.False(real.Abort());

        scene.Host.StepSeconds(10);
        Assert.Equal((0, 1), (scaledRuns, realRuns));
        Assert.False(scaled.isDone);

        scene.Host.Clock.TimeScale = 1f;
        // The scaled call gained nothing during the 12.1 seconds at scale 0, so it needs its full
        // 2 seconds now.
        scene.Host.StepSeconds(2.1);
        Assert.Equal((1, 1), (scaledRuns, realRuns));
        Assert.True(scaled.isDone);
    }

    [Fact]
    public void An_aborted_call_never_runs_and_answers_true_to_each_abort_since_it_is_not_done()
    {
        using var scene = new TimingScene();
        var runs = 0;
        var task = Timer.InvokeDelayed(1f, () => runs++);

        Assert.True(task.Abort());
        // The answer depends on isDone, and aborting does not set it, so a second abort is also
        // true.
        Assert.True(task.Abort());
        scene.Host.StepSeconds(3);

        Assert.Equal(0, runs);
        Assert.False(task.isDone);
    }

    [Fact]
    public void A_call_without_a_timer_in_the_scenes_is_refused()
    {
        using var scene = new TimingScene(withSingletons: false);
        // The registrations are static, so they are cleared to keep a timer registered elsewhere
        // from answering the call.
        ManagerRegistrations.ClearAll();

        var error = Assert.Throws<InvalidOperationException>(() => Timer.InvokeDelayed(1f, () => { }));
        Assert.Contains(nameof(Timer), error.Message, StringComparison.Ordinal);
    }
}
