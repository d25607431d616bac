/*
 * Checks how EnableOnGameState turns its target on in the listed game states and off in others, at
 * once or after a delay. Each test boots its own game in the main menu, builds a switch with
 * CreateSwitch, sets states directly on the game state service and then steps the host. The
 * stepping is needed, because the target does not change inside SetState.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.GameStates;

[Collection(BootedGameCollection.Name)]
public sealed class EnableOnGameStateTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    [Theory]
    [InlineData(GameState.Gameplay, false, true)]
    [InlineData(GameState.Gameplay, true, true)]
    [InlineData(GameState.GameOver, true, false)]
    [InlineData(GameState.MainMenu, true, false)]
    public void Without_delay_the_target_follows_the_state_at_the_next_frame(GameState state, bool startsActive, bool active)
    {
        var (_, target) = CreateSwitch(delay: 0f, startsActive, GameState.Gameplay);

        _game.GameStateService.SetState(state);
        Assert.Equal(startsActive, target.ActiveSelf);
        _game.Host.StepFrames(1);

        Assert.Equal(active, target.ActiveSelf);
    }

    [Fact]
    public void With_a_delay_the_target_comes_on_after_that_many_scaled_seconds()
    {
        var (_, target) = CreateSwitch(delay: 0.5f, startsActive: false, GameState.Gameplay);
        _game.Host.Clock.TimeScale = 0.5f;

        _game.GameStateService.SetState(GameState.Gameplay);
        // At half speed the 0.5 s delay takes 1 s of stepping: after 0.9 s only 0.45 scaled
        // seconds have passed, and after 1.1 s it is 0.55.
        _game.Host.StepSeconds(0.9);
        Assert.False(target.ActiveSelf);

        _game.Host.StepSeconds(0.2);
        Assert.True(target.ActiveSelf);
    }

    [Fact]
    public void A_change_to_an_unlisted_state_cancels_the_pending_activation()
    {
        var (_, target) = CreateSwitch(delay: 0.5f, startsActive: false, GameState.Gameplay);

        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepSeconds(0.2);
        _game.GameStateService.SetState(GameState.GameOver);
        // Longer than the 0.3 s left of the delay, so an activation still pending would show.
        _game.Host.StepSeconds(1);

        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void Destruction_cancels_the_pending_activation_and_drops_the_listener()
    {
        var (view, target) = CreateSwitch(delay: 0.5f, startsActive: false, GameState.Gameplay);
        _game.GameStateService.SetState(GameState.Gameplay);
        // One frame lets the view react to the new state, so that an activation is pending when it
        // is destroyed.
        _game.Host.StepFrames(1);

        // Counted after the state change: some views stop following the game state at the first Gameplay.
        var listeners = _game.Contexts.meta.GetGroup(MetaMatcher.AnyGameStateListener).Count;
        view.Destroy();
        _game.Host.StepSeconds(1);

        Assert.False(target.ActiveSelf);
        Assert.Equal(listeners - 1, _game.Contexts.meta.GetGroup(MetaMatcher.AnyGameStateListener).Count);
    }

    public void Dispose() => _game.Dispose();

    private (EnableOnGameState View, SceneObject Target) CreateSwitch(float delay, bool startsActive, params GameState[] states)
    {
        // The view sits on the root and the target is a child, so turning the target off leaves
        // the view's own object active.
        var root = new SceneObject("Switch");
        var target = new SceneObject("Target");
        target.Transform.SetParent(root.Transform);
        target.SetActive(startsActive);
        var view = root.AddComponent<EnableOnGameState>();
        view.toEnable = target;
        view.states = states;
        view.delay = delay;
        // Added only once the fields are set, so the view enters the scene with its target, states
        // and delay in place.
        _game.CoreScene.Add(root);
        return (view, target);
    }
}
