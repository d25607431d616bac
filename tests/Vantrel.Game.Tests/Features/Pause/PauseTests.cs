/*
 * Exercises pausing through the on-screen buttons and through PauseService, watching the clock's
 * time scale, the dimmer and the Paused entity. Pausing is not instant: the time scale eases to 0
 * and back, so the tests step the host by a fraction of the ease to catch it midway, or by about
 * 0.3 s to see it finished. A round has to be started with ClickPlay first, since the pause button
 * only works in Gameplay.
 */
using Vantrel.Common;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Progression;

[Collection(BootedGameCollection.Name)]
public sealed class PauseTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private PauseService Pause => _game.CoreContainer.Resolve<PauseService>();

    private Button PauseButton => _game.ButtonNamed("PauseButton");

    /// <summary>
    /// A new probe is made at each read and looks the object up again, so no test holds on to an
    /// old state.
    /// </summary>
    private SceneObjectProbe Dimmer => new(_game.Host.FindComponent<PauseBlende>().SceneObject);

    [Fact]
    public void The_pause_button_eases_the_time_scale_to_0_and_back_and_the_dimmer_follows()
    {
        _game.ClickPlay();
        Assert.False(Dimmer.Active);

        _game.Host.Click(PauseButton);
        _game.Host.StepSeconds(0.1);
        // A sample after 0.1 s must lie strictly between the ends, which tells an ease from a
        // jump; by 0.3 s the scale has to be exactly 0.
        var midway = _game.Host.Clock.TimeScale;
        _game.Host.StepSeconds(0.2);

        Assert.True(Pause.IsPaused);
        Assert.InRange(midway, 0.01f, 0.99f);
        Assert.Equal(0f, _game.Host.Clock.TimeScale);
        Assert.True(Dimmer.Active);

        _game.Host.Click(_game.ButtonNamed("ResumeButton"));
        // The scale starts this ease at 0 and still reaches 1, so the ease must run on time that
        // the scale does not slow.
        _game.Host.StepSeconds(0.3);

        Assert.False(Pause.IsPaused);
        Assert.Equal(1f, _game.Host.Clock.TimeScale);
        Assert.False(Dimmer.Active);
    }

    [Fact]
    public void Pausing_twice_changes_nothing_the_second_time()
    {
        _game.ClickPlay();
        Pause.SetPause(true);
        _game.Host.StepSeconds(0.15);
        var before = _game.Host.Clock.TimeScale;

        // The second call lands inside the first ease. If it restarted the ease, the scale could
        // rise above the earlier value or miss 0 at about 0.27 s.
        Pause.SetPause(true);
        _game.Host.StepFrames(1);

        Assert.True(_game.Host.Clock.TimeScale <= before);
        _game.Host.StepSeconds(0.1);
        Assert.Equal(0f, _game.Host.Clock.TimeScale);
        Assert.Single(_game.Contexts.game.GetGroup(GameMatcher.Paused).GetEntities());
    }

    [Fact]
    public void Resuming_within_the_pauses_ease_stops_it_and_eases_back_to_1()
    {
        _game.ClickPlay();
        Pause.SetPause(true);
        _game.Host.StepSeconds(0.1);

        // The pause's ease is still running here. Left alive, it would pull the scale towards 0
        // while the resume pulls it towards 1.
        Pause.SetPause(false);
        _game.Host.StepSeconds(0.3);

        Assert.Equal(1f, _game.Host.Clock.TimeScale);
        Assert.False(_game.Contexts.game.isPaused);
    }

    [Theory]
    [InlineData(GameState.MainMenu)]
    [InlineData(GameState.GameOver)]
    public void The_pause_button_does_nothing_outside_Gameplay(GameState state)
    {
        _game.GameStateService.SetState(state);
        _game.Host.StepFrames(1);

        PauseButton.Submit();
        // Calling the handler directly goes past the Button, so the component's own state check is
        // what must refuse. In the type argument PauseButton names the component type, not the
        // property of this class.
        _game.ButtonNamed("PauseButton").GetComponent<PauseButton>()!.OnClick();
        _game.Host.StepSeconds(0.3);

        Assert.False(Pause.IsPaused);
        Assert.Equal(1f, _game.Host.Clock.TimeScale);
    }

    [Fact]
    public void Nothing_the_round_delayed_happens_while_paused_and_it_happens_after_the_resume()
    {
        _game.ClickPlay();
        var round = _game.CoreContainer.Resolve<RoundTimeline>();
        var fired = 0;
        // Of the 0.5 s delay, 0.2 s pass before the pause. The 3 paused seconds would fire it many
        // times over if they counted.
        round.CallAfter(0.5f, () => fired++);
        _game.Host.StepSeconds(0.2);

        _game.Host.Click(PauseButton);
        var steps = _game.Host.Clock.PhysicsStepCount;
        // Physics may still step while the scale eases down, so the steps are counted again after
        // 0.5 s; from then on the count must stand still.
        _game.Host.StepSeconds(0.5);
        var stepsBefore = _game.Host.Clock.PhysicsStepCount;
        _game.Host.StepSeconds(3);

        Assert.Equal(0, fired);
        Assert.Equal(stepsBefore, _game.Host.Clock.PhysicsStepCount);
        Assert.True(stepsBefore - steps < 15);

        _game.Host.Click(_game.ButtonNamed("ResumeButton"));
        _game.Host.StepSeconds(0.2);
        Assert.Equal(0, fired);
        _game.Host.StepSeconds(0.2);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Leaving_Gameplay_while_paused_lets_go_of_the_pause()
    {
        _game.ClickPlay();
        _game.Host.Click(PauseButton);
        _game.Host.StepSeconds(0.3);

        // No one clicks resume here: the change of state alone has to release the pause, the scale
        // and the dimmer.
        _game.GameStateService.SetState(GameState.GameOver);
        _game.Host.StepSeconds(0.3);

        Assert.False(Pause.IsPaused);
        Assert.Equal(1f, _game.Host.Clock.TimeScale);
        Assert.False(Dimmer.Active);
    }

    [Fact]
    public void A_level_load_from_the_console_unpauses_first_and_the_dimmer_still_follows_the_pause_afterwards()
    {
        _game.ClickPlay();
        _game.Host.Click(PauseButton);
        _game.Host.StepSeconds(0.3);

        Assert.True(_game.Host.Await(() => _game.Host.Runtime.Application.Console.ExecuteAsync("LoadStage 0 1")));
        // The console command may complete before the level is in place, so loading is polled
        // separately, for at most 300 frames.
        _game.Host.StepUntil(() => !_game.CoreContainer.Resolve<LevelService>().IsLoading, maxFrames: 300);
        Assert.Equal(1, _game.Contexts.meta.currentLevel.number);
        _game.Host.StepSeconds(0.3);
        Assert.False(Pause.IsPaused);
        Assert.Equal(1f, _game.Host.Clock.TimeScale);
        Assert.False(Dimmer.Active);

        // The load leaves the dimmer hidden, which would also be true of one that no longer
        // listens. Pausing once more tells the two apart, and a single frame is enough because the
        // dimmer shows at the start of the ease.
        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepFrames(1);
        _game.Host.Click(PauseButton);
        _game.Host.StepFrames(1);
        Assert.True(Dimmer.Active);
    }

    public void Dispose() => _game.Dispose();

    private readonly record struct SceneObjectProbe(Vantrel.Engine.SceneObject Object)
    {
        public bool Active => Object.ActiveSelf;
    }
}
