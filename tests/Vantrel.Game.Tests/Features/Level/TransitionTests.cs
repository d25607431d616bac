/*
 * Checks the cover that hides a level change: when it comes in, how long it stays and when it lets
 * the pointer through again. Most tests put a task of their own into the level loading component,
 * so they decide when the load ends or fails, and then step the clock and read the canvas group.
 * The last one goes through a real round and Continue, with the loading window beside the cover.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Progression;

[Collection(BootedGameCollection.Name)]
public sealed class TransitionTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private TransitionEffectView Transition => _game.Host.FindComponent<TransitionEffectView>();

    private CanvasGroup Cover => Transition.globalCanvas;

    [Fact]
    public void After_start_up_the_cover_is_away_and_lets_the_pointer_through()
    {
        Assert.Equal(0f, Cover.Alpha);
        Assert.False(Cover.BlocksRaycasts);
        Assert.Equal(0f, Transition.Transition);
    }

    /// <summary>
    /// The cover closes at the later of the load's end and 0.25 seconds: a load of 0.05 seconds is
    /// held until 0.25, one of 0.6 seconds closes at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.05, 0.25)]
    [InlineData(0.6, 0.6)]
    public void The_cover_stays_at_least_a_quarter_second_and_goes_out_as_soon_as_the_load_is_done(double loadSeconds, double closesAt)
    {
        var load = new TaskCompletionSource();
        _game.Contexts.meta.ReplaceLevelLoading(load.Task);
        _game.Host.StepFrames(1);
        // The sequence is kept from the moment the cover opens, so the wait below watches this
        // same one turn backwards. The start time is taken at the same point.
        var sequence = Transition.ShowSequence!;
        var start = _game.Host.Clock.TimeAsDouble;
        Assert.True(Cover.BlocksRaycasts);

        _game.Host.StepSeconds(loadSeconds);
        load.SetResult();
        _game.Host.StepUntil(() => sequence.IsBackwards, maxFrames: 60);

        // The range allows for frame steps, since the turn can only be seen at the end of a frame.
        Assert.InRange(_game.Host.Clock.TimeAsDouble - start, closesAt - 0.02, closesAt + 0.05);
        _game.Host.StepSeconds(0.6);
        Assert.Equal((0f, false, false), (Cover.Alpha, Cover.BlocksRaycasts, Cover.Interactable));
    }

    [Fact]
    public void At_time_scale_0_the_cover_still_comes_in_but_its_close_waits_for_the_time_to_run_again()
    {
        var load = new TaskCompletionSource();
        // Time is stopped before the load is announced, so the whole opening has to run without
        // scaled time.
        _game.Host.Clock.TimeScale = 0f;
        _game.Contexts.meta.ReplaceLevelLoading(load.Task);
        _game.Host.StepFrames(1);
        load.SetResult();
        _game.Host.StepSeconds(1);

        Assert.Equal(1f, Cover.Alpha);
        Assert.Equal(1f, Transition.Transition);
        // The timer for the minimum stay runs on scaled time and has not moved, which is why the
        // cover is still up although the load finished a second ago.
        Assert.Equal(0f, Transition.ShowTimer);
        Assert.True(Transition.ShowSequence!.IsComplete);

        _game.Host.Clock.TimeScale = 1f;
        _game.Host.StepSeconds(1);
        Assert.Equal((0f, false), (Cover.Alpha, Cover.BlocksRaycasts));
    }

    [Fact]
    public void A_failed_load_leaves_the_cover_and_the_loading_window_up()
    {
        var load = new TaskCompletionSource();
        _game.Contexts.meta.ReplaceLevelLoading(load.Task);
        _game.Host.StepFrames(1);
        using var log = Vantrel.Engine.Log.Capture();

        // The task fails while the cover is up. The cover does not take a failure as the end of
        // the load: it stays and goes on blocking the pointer, and the exception is logged once.
        load.SetException(new InvalidOperationException("no such scene"));
        _game.Host.StepSeconds(1);

        Assert.Equal((1f, true), (Cover.Alpha, Cover.BlocksRaycasts));
        Assert.True(_game.Host.FindComponent<LoadingWindow>().GetComponent<Vantrel.Common.Window>()!.IsActive);
        var error = Assert.Single(log.Entries, e => e.Level == Vantrel.Engine.LogLevel.Error);
        Assert.Equal("no such scene", error.Exception?.Message);
    }

    [Fact]
    public void Continue_after_a_round_covers_the_level_change_with_the_loading_window_and_uncovers_the_next_round()
    {
        var loading = _game.Host.FindComponent<LoadingWindow>().GetComponent<Vantrel.Common.Window>()!;
        _game.ClickPlay();
        _game.EndRound(GameResult.Success);

        _game.ClickContinue();
        _game.Host.StepSeconds(0.3);
        Assert.Equal((1f, true), (Cover.Alpha, loading.IsActive));

        // Both conditions count: the load must be over and the next round begun. The 0.6 seconds
        // after it give the cover time to fade out.
        _game.Host.StepUntil(() => !_game.CoreContainer.Resolve<LevelService>().IsLoading && _game.CurrentState == GameState.Gameplay, maxFrames: 300);
        _game.Host.StepSeconds(0.6);

        Assert.Equal(1, _game.Contexts.meta.currentLevel.number);
        Assert.Equal((0f, false, false), (Cover.Alpha, Cover.BlocksRaycasts, loading.IsActive));
    }

    public void Dispose() => _game.Dispose();
}
