/*
 * Checks that state and result requests wait as Input entities until the next physics step applies
 * them in order and removes them, and that entering GameOver saves the preferences. Each test
 * boots its own game in the main menu and makes its requests through the game state service. A
 * TreeProbe among the fixed-step systems records what can be seen inside the step, which the
 * assertions after the step could not tell.
 */
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.GameStates;

[Collection(BootedGameCollection.Name)]
public sealed class GameStateRequestTests
{
    /// <summary>
    /// TreeProbe needs a journal for its TearDown entry; the assertions use what the OnExecute
    /// callbacks record instead.
    /// </summary>
    private readonly List<string> _journal = [];

    [Fact]
    public void A_request_is_applied_by_the_next_physics_step_and_destroyed_by_its_Input_cleanup()
    {
        using var game = BootedGame.InMainMenu();
        var seenInStep = new List<(GameState State, int Requests)>();
        AddFixedProbe(game, () => seenInStep.Add((game.CurrentState, game.Contexts.input.Requests().Length)));
        var listener = new StateListener();
        game.Contexts.meta.CreateEntity().AddAnyGameStateListener(listener);

        game.GameStateService.RequestStateChange(GameState.Gameplay);
        Assert.Equal(GameState.MainMenu, game.CurrentState);
        game.StepPhysics();

        // The probe sees the new state while the request entity still exists, so applying it comes
        // before the probe and destroying it comes after.
        Assert.Equal((GameState.Gameplay, 1), seenInStep[0]);
        Assert.Empty(game.Contexts.input.Requests());
        Assert.Equal([(GameState.Gameplay, GameState.MainMenu)], listener.Calls);
    }

    [Theory]
    [InlineData(new[] { GameState.Gameplay, GameState.GameOver }, GameState.GameOver)]
    [InlineData(new[] { GameState.GameOver, GameState.Gameplay }, GameState.Gameplay)]
    [InlineData(new[] { GameState.Gameplay, GameState.MainMenu, GameState.Gameplay }, GameState.Gameplay)]
    public void Several_requests_of_one_step_are_applied_in_order_and_the_last_wins(GameState[] requests, GameState expected)
    {
        using var game = BootedGame.InMainMenu();
        // With time stopped no physics step runs, so the requests are still waiting together when
        // time resumes and fall into one step.
        game.Host.Clock.TimeScale = 0f;
        foreach (var state in requests)
        {
            game.GameStateService.RequestStateChange(state);
        }

        game.Host.Clock.TimeScale = 1f;
        game.StepPhysics();

        Assert.Equal(expected, game.CurrentState);
        Assert.Empty(game.Contexts.input.Requests());
    }

    [Theory]
    [InlineData(new[] { GameResult.Success }, GameResult.Success)]
    [InlineData(new[] { GameResult.Success, GameResult.Failure }, GameResult.Failure)]
    public void Result_requests_are_applied_in_the_next_step_in_order(GameResult[] requests, GameResult expected)
    {
        using var game = BootedGame.InMainMenu();
        game.Host.Clock.TimeScale = 0f;
        foreach (var result in requests)
        {
            game.GameStateService.RequestGameResultChange(result);
        }

        // Frames still run at zero time scale but physics steps do not, so the result staying None
        // shows that frames alone apply no request.
        game.Host.StepFrames(3);
        Assert.Equal(GameResult.None, game.Contexts.meta.gameResult.value);

        game.Host.Clock.TimeScale = 1f;
        game.StepPhysics();

        Assert.Equal(expected, game.Contexts.meta.gameResult.value);
        Assert.Empty(game.Contexts.input.Requests());
    }

    [Fact]
    public void A_requested_GameOver_saves_in_the_same_physics_step()
    {
        using var game = BootedGame.InMainMenu();
        var preferences = game.Host.Runtime.Application.Preferences;
        var seenInStep = new List<(GameState State, bool Uncommitted)>();
        AddFixedProbe(game, () => seenInStep.Add((game.CurrentState, preferences.HasUncommittedChanges)));
        // Leaves an uncommitted change behind, so that a false reading in the probe has to come
        // from a save.
        preferences.SetInt("probe", 1);

        game.GameStateService.RequestStateChange(GameState.GameOver);
        game.StepPhysics();

        // GameOver and the finished save are both visible to the probe, so the save ran earlier in
        // that same step and not in a later one.
        Assert.Equal((GameState.GameOver, false), seenInStep[0]);
        Assert.False(game.Contexts.meta.flagSaveRequest);
    }

    [Fact]
    public void Entering_another_state_saves_nothing()
    {
        using var game = BootedGame.InMainMenu();
        var preferences = game.Host.Runtime.Application.Preferences;
        preferences.SetInt("probe", 1);

        game.GameStateService.RequestStateChange(GameState.Gameplay);
        game.StepPhysics();

        // The probe value is still uncommitted, so the step that entered Gameplay did not save.
        Assert.True(preferences.HasUncommittedChanges);
    }

    private void AddFixedProbe(BootedGame game, Action onExecute) =>
        game.CoreContainer.Resolve<FixedStepSystems>().Add(new TreeProbe("probe", _journal) { OnExecute = onExecute });
}
