/*
 * Drives a booted game through its buttons and its game-state service, then checks which state
 * windows and result panels are open. Each test starts with its own game in the main menu. After a
 * state or result is set, at least one frame is stepped before the check, so that the windows can
 * follow the change. The helpers at the bottom read the names of the active windows.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.GameStates;

[Collection(BootedGameCollection.Name)]
public sealed class StateScreensTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    [Fact]
    public void After_start_up_only_the_main_menu_is_shown()
    {
        Assert.Equal(["MainMenuWindow"], VisibleScreens());
    }

    [Fact]
    public void Play_reaches_Gameplay_through_the_physics_step_and_shows_its_screen()
    {
        // Holds the state that the probe sees on each run of the fixed-step tree, so the first
        // entry belongs to the first physics step after the click.
        var seenInStep = new List<GameState>();
        _game.CoreContainer.Resolve<FixedStepSystems>().Add(new TreeProbe("probe", []) { OnExecute = () => seenInStep.Add(_game.CurrentState) });
        // With time stopped, the click leaves its request pending: the state is still MainMenu and
        // exactly one request can be inspected before the physics step consumes it.
        _game.Host.Clock.TimeScale = 0f;

        _game.Host.Click(Button("PlayButton"));
        Assert.Equal(GameState.MainMenu, _game.CurrentState);
        Assert.True(Assert.Single(_game.Contexts.input.Requests()).hasGameStateChangeRequest);

        _game.Host.Clock.TimeScale = 1f;
        _game.StepPhysics();
        _game.Host.StepFrames(1);

        // The first entry is already Gameplay, which shows that the request was handled within
        // that same step, before the probe ran.
        Assert.Equal(GameState.Gameplay, seenInStep[0]);
        Assert.Equal(["GameplayWindow"], VisibleScreens());
    }

    [Fact]
    public void Play_in_Gameplay_requests_nothing()
    {
        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepFrames(1);

        _game.Host.Click(Button("PlayButton"));

        Assert.Empty(_game.Contexts.input.Requests());
    }

    [Theory]
    [InlineData(GameResult.Success, "SuccessPanel")]
    [InlineData(GameResult.Failure, "FailurePanel")]
    public void Game_over_shows_the_panel_of_its_result(GameResult result, string panel)
    {
        _game.GameStateService.SetState(GameState.GameOver);
        _game.GameStateService.SetGameResult(result);
        _game.Host.StepFrames(1);

        Assert.Equal(["GameOverWindow"], VisibleScreens());
        Assert.Equal([panel], VisibleResultPanels());
    }

    [Fact]
    public void A_result_panel_closes_on_any_other_result_None_included()
    {
        _game.GameStateService.SetState(GameState.GameOver);
        _game.GameStateService.SetGameResult(GameResult.Success);
        _game.Host.StepFrames(1);

        // Only the result changes here; the state stays GameOver, so the panel has to close
        // because of None itself.
        _game.GameStateService.SetGameResult(GameResult.None);
        _game.Host.StepFrames(1);

        Assert.Empty(VisibleResultPanels());
    }

    [Fact]
    public void Continue_on_the_game_over_screen_loads_the_level_again_and_enters_its_round()
    {
        // Kept to compare by reference: the reloaded level has the same name, so only a different
        // instance proves that it was loaded again.
        var scene = _game.Host.Scenes.GetScene("Level_1_1");
        _game.GameStateService.SetState(GameState.GameOver);
        _game.GameStateService.SetGameResult(GameResult.Failure);
        _game.Host.StepFrames(1);

        _game.Host.Click(Button("ContinueButton"));
        _game.Host.StepUntil(() => _game.CurrentState == GameState.Gameplay, maxFrames: 120);
        _game.Host.StepFrames(1);

        Assert.NotSame(scene, _game.Host.Scenes.GetScene("Level_1_1"));
        Assert.Equal(["GameplayWindow"], VisibleScreens());
    }

    [Fact]
    public void A_state_window_outside_a_group_stays_open_when_its_state_is_left()
    {
        // The window is built without a window group around it, so no sibling opening can close
        // it. It starts closed because the game is still in MainMenu.
        var root = SceneObject.CreateWithRect("Overlay");
        root.AddComponent<CanvasGroup>();
        var window = root.AddComponent<Window>();
        root.AddComponent<GameStateWindow>().state = GameState.Gameplay;
        _game.CoreScene.Add(root);
        _game.Host.StepFrames(1);
        Assert.False(window.IsActive);

        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepFrames(1);
        _game.GameStateService.SetState(GameState.GameOver);
        _game.Host.StepFrames(1);

        Assert.True(window.IsActive);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Single makes the lookup throw when no button, or more than one, carries the name.
    /// </summary>
    private Button Button(string name) => _game.Host.FindComponents<Button>().Single(b => b.Name == name);

    /// <summary>
    /// Comparing the whole array also proves that no other screen is open.
    /// </summary>
    private string[] VisibleScreens() =>
        [.. _game.Host.FindComponents<GameStateWindow>().Select(w => w.GetComponent<Window>()!).Where(w => w.IsActive).Select(w => w.Name)];

    private string[] VisibleResultPanels() =>
        [.. _game.Host.FindComponents<GameResultWindow>().Select(w => w.GetComponent<Window>()!).Where(w => w.IsActive).Select(w => w.Name)];
}
