/*
 * Checks that static state does not leak from one game into the next, and that singletons can
 * still be found after a restart within one game. BootedGame resets the static state when it is
 * created and when it is disposed, so the first test runs two games in a row.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Core;

[Collection(BootedGameCollection.Name)]
public sealed class StaticStateResetTests
{
    [Fact]
    public void The_reset_drops_the_world_the_boot_handlers_and_the_singletons_of_the_game_before()
    {
        var staleBoots = 0;
        Contexts contextsBefore;
        using (var game = BootedGame.InMainMenu())
        {
            game.CoreScene.CreateObject("singleton").AddComponent<SampleManager>();
            Assert.NotNull(SampleManager.Instance);
            contextsBefore = game.Contexts;
            // If this handler outlived the reset, the second game's boot would raise the counter.
            BootStrapper.BootDone += () => staleBoots++;
        }

        // The disposal of the first game reset the static state; the next game starts from nothing.
        var registeredAfterReset = SampleManager.Instance;
        using var next = BootedGame.InMainMenu();

        Assert.Null(registeredAfterReset);
        Assert.Null(SampleManager.Instance);
        Assert.NotSame(contextsBefore, next.Contexts);
        Assert.Equal(0, staleBoots);
        Assert.Equal(1, next.BootDoneCount);
    }

    [Fact]
    public void After_an_in_place_restart_the_singletons_search_the_runtimes_scenes_again()
    {
        using var game = BootedGame.InMainMenu();
        var restart = new GameRestart(game.Host.Scenes);

        game.Host.Await(() => restart.RestartAsync());
        game.StepUntilCoreLoaded();
        var core = game.Host.Scenes.GetScene(Content.CoreScene.Name)!;
        var singleton = core.CreateObject("singleton").AddComponent<SampleManager>();
        // Clearing the reference makes the getter search the scenes, which must be those loaded by
        // the restart.
        SampleManager.Instance = null;

        Assert.Same(singleton, SampleManager.Instance);
    }

    private sealed class SampleManager : Manager<SampleManager>
    {
    }
}
