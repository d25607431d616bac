/*
 * Boots the whole game, restarts it with another cohort stored in the preferences, and checks that
 * the second boot uses it. The restart callback builds new containers and listens for the new
 * boot, and the test steps frames until that listener has fired.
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
        var fixture = new ABTestFixture();
        using var game = new BootedGame(null, new ABTestInstaller(fixture.Map));
        game.StepUntilBooted();
        Assert.Equal(GameState.MainMenu, game.CurrentState);
        var runtime = game.Host.Runtime;
        SceneContainers containers = game.Containers;
        var bootsAfterRestart = 0;
        var restart = new GameRestart(runtime.Scenes, () =>
        {
            BootStrapper.BootDone += () => bootsAfterRestart++;
            containers = new SceneContainers(runtime);
            containers.InstallRoot(new AppEventsInstaller(), new ABTestInstaller(fixture.Map));
        });
        var contextsBefore = game.Contexts;

        // The cohort has to be stored before the restart, because the new boot picks its
        // configuration from it.
        runtime.Application.Preferences.SetString(SaveKeys.debugCohort, "A");
        game.Host.Await(restart.RestartAsync());
        game.Host.StepUntil(() => bootsAfterRestart > 0, maxFrames: 120);

        Assert.Equal(1, bootsAfterRestart);
        // The first game's own counter stays at 1; the second boot is seen only by the handler
        // added in the callback.
        Assert.Equal(1, game.BootDoneCount);
        Assert.NotSame(contextsBefore, Contexts.sharedInstance);
        Assert.Equal(GameState.MainMenu, Contexts.sharedInstance.meta.gameState.current);
        var core = runtime.Scenes.GetScene(Content.CoreScene.Name)!;
        Assert.Equal(10, containers.For(core).Resolve<AlphaConfig>().value);
    }
}
