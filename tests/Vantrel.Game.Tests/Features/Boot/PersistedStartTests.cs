/*
 * Starts the game twice on one data directory to show that the start state survives between runs.
 * The first game stores a state and is disposed, and the second must boot into it. One test saves
 * by reaching GameOver, the other by quitting.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Boot;

[Collection(BootedGameCollection.Name)]
public sealed class PersistedStartTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test instance its own directory, which both games of that test share.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-gamecore-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_start_state_saved_at_GameOver_is_entered_by_the_next_start_with_the_same_data_directory()
    {
        using (var first = new BootedGame(Application()))
        {
            first.StepUntilBooted();
            first.GameStateService.SetStartState(GameState.Gameplay);
            first.GameStateService.RequestStateChange(GameState.GameOver);
            // The state change is only requested above; this step lets it be carried out before
            // the game is disposed.
            first.StepPhysics();
        }

        using var second = new BootedGame(Application());
        second.StepUntilBooted();

        Assert.Equal(GameState.Gameplay, second.CurrentState);
    }

    [Fact]
    public void A_start_state_is_saved_when_the_game_quits()
    {
        using (var first = new BootedGame(Application()))
        {
            first.StepUntilBooted();
            first.GameStateService.SetStartState(GameState.GameOver);
            first.Host.Runtime.Quit();
            first.Host.StepFrames(1);
            Assert.True(first.Host.Runtime.HasQuit);
        }

        using var second = new BootedGame(Application());
        second.StepUntilBooted();

        Assert.Equal(GameState.GameOver, second.CurrentState);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    /// <summary>
    /// Opens the preference file anew on each call, so the second game knows only what the first
    /// one wrote to disk.
    /// </summary>
    private ApplicationServices Application()
    {
        Directory.CreateDirectory(_dataDirectory);
        var preferences = PreferenceStore.Open(Path.Combine(_dataDirectory, PreferenceStore.DefaultFileName));
        return ApplicationServices.CreateHeadless("Reelbound", _dataDirectory, preferences);
    }
}
