/*
 * Boots the whole game headlessly, restarts it, and checks what the second boot picks up and what
 * the first one leaves behind. One test builds its own GameRestart with a callback that installs a
 * new root container; the other resolves the game's own GameRestart, which keeps the root. Both
 * step frames until the new state appears, with a frame limit so that a restart that hangs fails.
 * Contexts.sharedInstance and BootStrapper.BootDone are static, so the tests belong to the
 * booted-game collection, whose tests xUnit does not run in parallel with each other.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Configuration;

[Collection(BootedGameCollection.Name)]
public sealed class BootedRestartTests
{
    [Fact]
    public void Restarted_game_boots_again_into_the_main_menu_with_the_picked_cohorts_configuration()
    {
        var fixture = new ABTestFixture().WithAuthoredGameConfigs();
        using var game = new BootedGame(null, new ABTestInstaller(fixture.Map));
        game.StepUntilBooted();
        Assert.Equal(GameState.MainMenu, game.CurrentState);
        var runtime = game.Host.Runtime;
        SceneContainers containers = game.Containers;
        var bootsAfterRestart = 0;
        var restart = new GameRestart(runtime.Scenes, () =>
        {
            // Subscribing inside the callback counts boots from the restart on. Reassigning the
            // captured variable makes the later lookup use the new containers, not the first
            // boot's.
            BootStrapper.BootDone += () => bootsAfterRestart++;
            containers = new SceneContainers(runtime);
            containers.InstallRoot(new AppEventsInstaller(), new ABTestInstaller(fixture.Map));
        });
        var contextsBefore = game.Contexts;

        // The cohort must be stored before the restart, because the second boot reads it.
        runtime.Application.Preferences.SetString(SaveKeys.debugCohort, "A");
        game.Host.Await(() => restart.RestartAsync());
        game.Host.StepUntil(() => bootsAfterRestart > 0, maxFrames: 120);

        Assert.Equal(1, bootsAfterRestart);
        Assert.Equal(1, game.BootDoneCount);
        Assert.NotSame(contextsBefore, Contexts.sharedInstance);
        Assert.Equal(GameState.MainMenu, Contexts.sharedInstance.meta.gameState.current);
        var core = runtime.Scenes.GetScene(Content.CoreScene.Name)!;
        Assert.Equal(10, containers.For(core).Resolve<AlphaConfig>().value);
    }

    [Fact]
    public void A_restart_that_keeps_the_root_leaves_as_many_save_listeners_and_the_old_storages_never_save_again()
    {
        using var game = new BootedGame();
        game.StepUntilBooted();
        var appEvents = game.Containers.Root.Resolve<IApplicationEventService>();
        var listenersBefore = (appEvents.ApplicationQuit.Count, appEvents.ApplicationPause.Count);
        var bootScene = game.Host.Scenes.GetScene(Content.BootScene.Name)!;
        var oldSaves = 0;
        game.Containers.For(bootScene).Resolve<IStorageService>().Saving.Add(() => oldSaves++);
        game.CoreContainer.Resolve<IStorageService>().Saving.Add(() => oldSaves++);
        var oldCore = game.CoreScene;

        game.Host.Await(() => game.CoreContainer.Resolve<GameRestart>().RestartAsync());
        // The new core scene has the same name as the old one, so only the instance comparison
        // tells that the reload is over.
        game.Host.StepUntil(() => game.Host.Scenes.GetScene(Content.CoreScene.Name) is { IsLoaded: true } core && core != oldCore, maxFrames: 120);
        var newSaves = 0;
        game.CoreContainer.Resolve<IStorageService>().Saving.Add(() => newSaves++);
        game.Host.Runtime.Application.Events.RaisePause(true);
        game.Host.Runtime.Application.Events.RaiseQuit();

        Assert.Equal(listenersBefore, (appEvents.ApplicationQuit.Count, appEvents.ApplicationPause.Count));
        Assert.Equal(0, oldSaves);
        // One save for the pause and one for the quit.
        Assert.Equal(2, newSaves);
    }
}
