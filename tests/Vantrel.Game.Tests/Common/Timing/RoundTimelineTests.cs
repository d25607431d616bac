/*
 * Checks RoundTimeline, which ties tweens and delayed calls to the current round. What is started
 * with CallAfter or handed over with Own ends at KillRound or when the core scene unloads, while
 * work started directly on the TweenManager goes on. The round's calls also hold during a pause
 * and ignore the time scale. The callbacks add names to _fired, which shows what ran and in which
 * order. The last test covers the random source and wall clock of booted games.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;
using Vantrel.Tweening;

namespace Vantrel.Game.Tests.Common.Timing;

[Collection(BootedGameCollection.Name)]
public sealed class RoundTimelineTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _fired = [];

    [Fact]
    public void Killing_the_round_ends_its_calls_and_tweens_but_not_the_others()
    {
        using var game = BootedGame.InMainMenu();
        var timeline = game.CoreContainer.Resolve<RoundTimeline>();
        var tweens = game.CoreContainer.Resolve<TweenManager>();
        timeline.BeginRound();
        var roundValue = 0f;
        var windowValue = 0f;
        timeline.CallAfter(0.5f, () => _fired.Add("round call"));
        // Runs linearly from 0 to 1 in one second, so the value equals the seconds passed. Own
        // returns the tween, which allows its state to be checked later.
        var roundTween = timeline.Own(tweens.To(() => roundValue, v => roundValue = v, 1f, 1f)
            .WithEase(Ease.Linear)
            .OnComplete(() => _fired.Add("round tween")));
        // This tween and the call after it go straight to the manager, so the kill must not touch
        // them.
        var windowTween = tweens.To(() => windowValue, v => windowValue = v, 1f, 1f).WithEase(Ease.Linear);
        tweens.CallAfter(0.5f, () => _fired.Add("window call"), ignoreTimeScale: true);
        game.Host.StepSeconds(0.25);

        timeline.KillRound();
        // Kept to show that the killed tween writes nothing more. It is about 0.25, and the range
        // below leaves room for the length of a frame.
        var valueAtKill = roundValue;
        game.Host.StepSeconds(1.5);

        // The missing "round tween" shows that a kill does not run the completion callback.
        Assert.Equal(["window call"], _fired);
        Assert.False(roundTween.IsActive);
        Assert.Equal(valueAtKill, roundValue);
        Assert.InRange(valueAtKill, 0.2f, 0.3f);
        Assert.Equal(1f, windowValue);
        Assert.False(windowTween.IsActive);
        Assert.Equal(0, timeline.LiveCount);
    }

    [Fact]
    public void A_new_round_gets_a_new_id_and_its_calls_run_after_the_old_round_was_killed()
    {
        using var game = BootedGame.InMainMenu();
        var timeline = game.CoreContainer.Resolve<RoundTimeline>();
        timeline.BeginRound();
        var first = timeline.RoundId;
        timeline.CallAfter(0.2f, () => _fired.Add($"round {first}"));
        timeline.KillRound();

        timeline.BeginRound();
        var second = timeline.RoundId;
        timeline.CallAfter(0.2f, () => _fired.Add($"round {second}"));
        game.Host.StepSeconds(0.5);

        // Killing and beginning together raise the id by exactly one.
        Assert.Equal(first + 1, second);
        Assert.Equal([$"round {second}"], _fired);
    }

    [Fact]
    public void A_call_that_a_kill_callback_starts_through_the_timeline_dies_with_the_round()
    {
        using var game = BootedGame.InMainMenu();
        var timeline = game.CoreContainer.Resolve<RoundTimeline>();
        var tweens = game.CoreContainer.Resolve<TweenManager>();
        var value = 0f;
        // The kill callback starts a new call while the round is being killed. If that call
        // escaped the kill, it would fire after 0.1 seconds, well within the half second stepped
        // below.
        timeline.Own(tweens.To(() => value, v => value = v, 1f, 1f)
            .OnKill(() => timeline.CallAfter(0.1f, () => _fired.Add("started by a kill"))));

        timeline.KillRound();
        game.Host.StepSeconds(0.5);

        Assert.Empty(_fired);
    }

    [Fact]
    public void The_rounds_delayed_calls_hold_while_the_game_is_paused_and_ignore_the_time_scale()
    {
        using var game = BootedGame.InMainMenu();
        var timeline = game.CoreContainer.Resolve<RoundTimeline>();
        var clock = game.Host.Clock;
        timeline.BeginRound();
        timeline.CallAfter(1f, () => _fired.Add("before pause"));
        // Half of the first call's second has passed when the pause begins, so 0.5 seconds remain.
        game.Host.StepSeconds(0.5);

        game.Contexts.game.isPaused = true;
        timeline.CallAfter(0.1f, () => _fired.Add("made while paused"));
        game.Host.StepSeconds(3);
        // Copied because _fired keeps growing, and the asserts at the end need its content at this
        // moment.
        var duringPause = _fired.ToList();

        game.Contexts.game.isPaused = false;
        // With game time at a standstill, the calls can only fire if they run on unscaled time.
        clock.TimeScale = 0f;
        game.Host.StepSeconds(0.2);
        var justAfterPause = _fired.ToList();
        // Makes 0.6 seconds since the pause ended, past the 0.5 that remained. The call made
        // during the pause needed only 0.1 and so came first.
        game.Host.StepSeconds(0.4);

        Assert.Empty(duringPause);
        Assert.Equal(["made while paused"], justAfterPause);
        Assert.Equal(["made while paused", "before pause"], _fired);
    }

    [Fact]
    public void A_timeline_made_while_the_game_is_paused_holds_its_calls_from_the_start()
    {
        using var game = BootedGame.InMainMenu();
        game.Contexts.game.isPaused = true;
        // The pause flag is set before the timeline exists, so no change follows that could tell
        // it. It has to take the state as it finds it.
        var timeline = new RoundTimeline(game.CoreContainer.Resolve<TweenManager>(), game.Contexts);
        timeline.CallAfter(0.1f, () => _fired.Add("call"));
        game.Host.StepSeconds(1);
        var whilePaused = _fired.Count;

        game.Contexts.game.isPaused = false;
        game.Host.StepSeconds(0.2);

        Assert.Equal(0, whilePaused);
        Assert.Equal(["call"], _fired);
    }

    [Fact]
    public void Unloading_the_core_scene_kills_what_the_round_left_but_not_the_other_calls()
    {
        using var game = BootedGame.InMainMenu();
        var timeline = game.CoreContainer.Resolve<RoundTimeline>();
        // Resolved before the unload, while the core container is still in use. The manager goes
        // on running afterwards, as the second call shows.
        var tweens = game.CoreContainer.Resolve<TweenManager>();
        var left = timeline.CallAfter(0.5f, () => _fired.Add("left over"));
        tweens.CallAfter(0.5f, () => _fired.Add("not the round's"), ignoreTimeScale: true);

        // Only the unload ends the round's call here, since the test never calls KillRound.
        game.Host.Await(game.Host.Scenes.UnloadAsync(game.CoreScene));
        game.Host.StepSeconds(1);

        Assert.False(left.IsActive);
        Assert.Equal(["not the round's"], _fired);
    }

    [Fact]
    public void Booted_games_draw_from_the_seeded_source_of_their_host_and_read_its_manual_wall_clock()
    {
        List<int> first;
        // The first game is disposed before the second one boots, so the equal numbers come from
        // equal seeds and not from a shared source.
        using (var game = BootedGame.InMainMenu())
        {
            first = Draw(game);
        }

        using var again = BootedGame.InMainMenu();
        var second = Draw(again);

        Assert.Same(again.Host.Random, again.CoreContainer.Resolve<IRandomSource>());
        Assert.Same(again.Host.WallClock, again.CoreContainer.Resolve<IWallClock>());
        Assert.Equal(first, second);
    }

    private static List<int> Draw(BootedGame game)
    {
        var random = game.CoreContainer.Resolve<IRandomSource>();
        // ToList makes the draws at once, while the game that owns the source is still running.
        return Enumerable.Range(0, 8).Select(_ => random.Range(0, 1000)).ToList();
    }
}
