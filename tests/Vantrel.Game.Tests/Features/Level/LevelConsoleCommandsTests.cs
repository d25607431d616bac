/*
 * Runs console lines against a booted headless game and checks the zone and level they leave
 * behind, the game state and the log. Awaiting a command is not enough to read its effect, so the
 * tests go on stepping frames until LevelService stops loading before they look at the meta
 * context. LoadStage is given both through the console and as a start-up argument, and one case
 * makes its scene impossible to load.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Level;

[Collection(BootedGameCollection.Name)]
public sealed class LevelConsoleCommandsTests
{
    /// <summary>
    /// The expected count adds the levels of the zones before the current one to the level number:
    /// zone 1, level 2 gives 3 + 2 = 5. Negative arguments clamp to 0, so -2 and -7 load zone 0,
    /// level 0.
    /// </summary>
    [Theory]
    [InlineData("LoadStage 1 2", 1, 2, "5")]
    [InlineData("LoadStage 0 1", 0, 1, "1")]
    [InlineData("LoadStage -2 -7", 0, 0, "0")]
    public void LoadStage_loads_the_level_without_starting_it_and_the_completed_levels_are_logged_as_a_number(string line, int zone, int level, string completed)
    {
        using var game = BootedGame.InMainMenu();
        var console = game.Host.Runtime.Application.Console;
        // Capture begins after the boot, so the single Info entry demanded below can only come
        // from the two commands.
        using var log = Log.Capture();

        Assert.True(game.Host.Await(() => console.ExecuteAsync(line)));
        game.Host.StepUntil(() => !game.CoreContainer.Resolve<LevelService>().IsLoading, maxFrames: 60);
        game.Host.StepSeconds(0.5);
        Assert.True(game.Host.Await(() => console.ExecuteAsync("GetNumberOfCompletedLevels")));

        Assert.Equal((zone, level), (game.Contexts.meta.currentZone.number, game.Contexts.meta.currentLevel.number));
        Assert.Equal(GameState.MainMenu, game.CurrentState);
        Assert.Equal(completed, Assert.Single(log.Entries, e => e.Level == LogLevel.Info).Message);
    }

    [Fact]
    public void A_LoadStage_line_of_the_command_line_runs_after_start_up_has_loaded_its_level()
    {
        // Capturing before the game is built lets the check for warnings cover start-up as well as
        // the command.
        using var log = Log.Capture();
        using var game = new BootedGame(ApplicationServices.CreateHeadless("Reelbound", Path.GetTempPath(), args: ["--console", "LoadStage 1 2"]));

        game.StepUntilBooted();
        game.Host.StepFrames(2);
        game.Host.StepUntil(() => !game.CoreContainer.Resolve<LevelService>().IsLoading, maxFrames: 60);
        game.Host.StepSeconds(0.5);

        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal((1, 2), (game.Contexts.meta.currentZone.number, game.Contexts.meta.currentLevel.number));
        Assert.Equal(GameState.MainMenu, game.CurrentState);
    }

    [Fact]
    public void A_stage_that_fails_to_load_is_logged()
    {
        // Only zone 1 is broken. The boot loads zone 0, level 0 and succeeds, which leaves the
        // command as the cause of the error.
        var zones = ZoneListFixture.Create(0, false, 1, 1);
        zones.zones[1].levels[0].sceneName = "NoSuchLevel";
        using var game = ZoneListFixture.Boot(zones);
        using var log = Log.Capture();

        // The command still reports success here; the failed load shows only in the log.
        Assert.True(game.Host.Await(() => game.Host.Runtime.Application.Console.ExecuteAsync("LoadStage 1 0")));
        game.Host.StepUntil(() => !game.CoreContainer.Resolve<LevelService>().IsLoading, maxFrames: 60);
        game.Host.StepFrames(1);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("stage") && e.Exception!.Message.Contains("NoSuchLevel"));
    }
}
