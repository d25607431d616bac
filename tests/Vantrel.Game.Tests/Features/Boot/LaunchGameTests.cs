/*
 * Starts the game through GameLauncher on a bare TestHost and drives it with console commands, as
 * opposed to assembling it with the BootedGame helper. The constructor resets the static state,
 * subscribes to BootDone, launches and waits for the first boot, so each test begins in a running
 * game. Tests then read the static Contexts or resolve services from the containers of the loaded
 * scenes. A restart replaces both, so they have to be fetched again afterwards.
 */
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Boot;

/// <summary>The shipped launch path: authored configuration, the console's commands and its restart.</summary>
[Collection(BootedGameCollection.Name)]
public sealed class LaunchGameTests : IDisposable
{
    private readonly TestHost _host;
    private int _boots;

    public LaunchGameTests()
    {
        GameLauncher.ResetStaticState();
        _host = new TestHost();
        // Subscribed before the launch, so that the first BootDone cannot be missed by the wait
        // below.
        BootStrapper.BootDone += CountBoot;
        GameLauncher.LaunchGame(_host.Runtime);
        _host.StepUntil(() => _boots > 0, maxFrames: 120);
    }

    [Fact]
    public void Launched_game_reaches_the_main_menu_with_the_default_configuration()
    {
        Assert.Equal(GameState.MainMenu, Contexts.sharedInstance.meta.gameState.current);
        Assert.Equal(1.0f, CoreContainer().Resolve<PlayerConfig>().spinningTime);
    }

    [Fact]
    public void Console_restart_rebuilds_the_root_so_a_picked_cohort_takes_effect()
    {
        var console = _host.Runtime.Application.Console;
        // Kept from before the restart, to prove that the shared contexts are replaced and not
        // reused.
        var contextsBefore = Contexts.sharedInstance;

        // The cohort is picked before the restart because the configuration is read anew when the
        // root is rebuilt: spinningTime goes from 1.0 to 0.7.
        Assert.True(_host.Await(() => console.ExecuteAsync("PickABTestGroup QuickSpin")));
        Assert.True(_host.Await(() => console.ExecuteAsync("RestartGame")));
        // The condition reads sharedInstance afresh on each check, and tests hasGameState first
        // because new contexts may not hold a state yet.
        _host.StepUntil(() => Contexts.sharedInstance.meta is { hasGameState: true } meta && meta.gameState.current == GameState.MainMenu, maxFrames: 120);

        Assert.NotSame(contextsBefore, Contexts.sharedInstance);
        Assert.Equal(GameState.MainMenu, Contexts.sharedInstance.meta.gameState.current);
        Assert.Equal(0.7f, CoreContainer().Resolve<PlayerConfig>().spinningTime);
    }

    [Fact]
    public void After_a_console_restart_only_the_new_scenes_storages_save_on_pause_and_quit()
    {
        // These counters hang on the storages of the first run; the same scene names lead to the
        // new storages after the restart.
        var oldSaves = CountSaves(BootScene.Name, CoreScene.Name);

        Assert.True(_host.Await(() => _host.Runtime.Application.Console.ExecuteAsync("RestartGame")));
        _host.StepUntil(() => Contexts.sharedInstance.meta is { hasGameState: true } meta && meta.gameState.current == GameState.MainMenu, maxFrames: 120);
        var newSaves = CountSaves(BootScene.Name, CoreScene.Name);

        _host.Runtime.Application.Events.RaisePause(true);
        _host.Runtime.Application.Events.RaiseQuit();

        Assert.Equal([0, 0], oldSaves.Select(counter => counter()));
        // One save for the pause and one for the quit give 2 for each scene.
        Assert.Equal([2, 2], newSaves.Select(counter => counter()));
    }

    [Fact]
    public void Reset_command_of_the_core_scene_wipes_the_stored_preferences()
    {
        var preferences = _host.Runtime.Application.Preferences;
        // A value is stored first, so its absence at the end shows that the command removed it.
        preferences.SetInt(SaveKeys.startingGameSate, (int)GameState.Gameplay);

        Assert.True(_host.Await(() => _host.Runtime.Application.Console.ExecuteAsync("ResetGame")));

        Assert.False(preferences.HasKey(SaveKeys.startingGameSate));
    }

    public void Dispose()
    {
        _host.Dispose();
        GameLauncher.ResetStaticState();
    }

    private void CountBoot() => _boots++;

    /// <summary>Counts the saves of the storage of each named scene from now on.</summary>
    private Func<int>[] CountSaves(params string[] sceneNames) =>
        sceneNames.Select(name =>
        {
            var saves = 0;
            SceneContainer(name).Resolve<IStorageService>().Saving.Add(() => saves++);
            return (Func<int>)(() => saves);
        }).ToArray();

    private Vantrel.Injection.InjectionContainer SceneContainer(string sceneName)
    {
        var scene = _host.Scenes.GetScene(sceneName) ?? throw new InvalidOperationException($"The scene '{sceneName}' is not loaded.");
        var containers = _host.Runtime.Scenes.ContainerProvider as SceneContainers ?? throw new InvalidOperationException("No scene containers.");
        return containers.For(scene);
    }

    private Vantrel.Injection.InjectionContainer CoreContainer()
    {
        var core = _host.Scenes.GetScene(CoreScene.Name) ?? throw new InvalidOperationException("The core scene is not loaded.");
        var containers = _host.Runtime.Scenes.ContainerProvider as SceneContainers ?? throw new InvalidOperationException("No scene containers.");
        return containers.For(core);
    }
}
