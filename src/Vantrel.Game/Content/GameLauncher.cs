using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Puts the game on a runtime: the scene containers with the root installers, the game's scenes in
/// the registry ("Boot" first, so it has build index 0) and the load of the first scene. The frames
/// that follow run start-up.
/// </summary>
public static class GameLauncher
{
    /// <summary>
    /// Starts the shipped game on a runtime: loads and validates the authored configuration, points
    /// the scene singletons at the runtime's scenes, installs the root container (the application
    /// events, the A/B-tested configuration and the console's restart, which builds this root again
    /// so that a newly picked cohort takes effect) and starts loading the boot scene.
    /// </summary>
    /// <exception cref="ConfigLoadException">An asset is invalid; the message names the file, the field and the reason.</exception>
    public static SceneContainers LaunchGame(EngineRuntime runtime, string? configurationDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var map = LoadConfigurationMap(configurationDirectory);
        RegisterScenes(runtime.Scenes.Registry);
        ManagerRegistrations.DefaultScenes = runtime.Scenes;
        var containers = CreateGameRoot(runtime, map);
        runtime.Scenes.LoadAsync(0);
        return containers;
    }

    private static SceneContainers CreateGameRoot(EngineRuntime runtime, ABTestConfigMap map)
    {
        var containers = new SceneContainers(runtime);
        containers.InstallRoot(new AppEventsInstaller(), new ABTestInstaller(map));
        containers.Root.Bind<GameRestart>().ToInstance(new GameRestart(runtime.Scenes, () =>
        {
            // The old root's relay would go on driving whatever still listens to it.
            containers.Root.Dispose();
            CreateGameRoot(runtime, map);
        }));
        return containers;
    }

    /// <summary>
    /// Registers the scenes, installs the root container (the application events, then
    /// <paramref name="rootInstallers"/> in order) and starts loading the boot scene.
    /// </summary>
    /// <returns>The scene containers, whose root is built by the boot scene's load.</returns>
    public static SceneContainers Launch(EngineRuntime runtime, params IInstaller[] rootInstallers)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(rootInstallers);
        RegisterScenes(runtime.Scenes.Registry);

        var containers = new SceneContainers(runtime);
        containers.InstallRoot(new AppEventsInstaller());
        containers.InstallRoot(rootInstallers);
        runtime.Scenes.LoadAsync(0);
        return containers;
    }

    /// <summary>
    /// The root installer of the authored A/B-tested configuration: every configuration asset of
    /// <paramref name="directory"/> (by default the shipped Assets/Configuration), loaded and
    /// validated, and the A/B map among them.
    /// </summary>
    /// <exception cref="ConfigLoadException">An asset is invalid; the message names the file, the field and the reason.</exception>
    public static ABTestInstaller LoadConfiguration(string? directory = null) => new(LoadConfigurationMap(directory));

    /// <summary>Loads and validates every configuration asset of <paramref name="directory"/> and returns the A/B map among them.</summary>
    /// <exception cref="ConfigLoadException">An asset is invalid; the message names the file, the field and the reason.</exception>
    public static ABTestConfigMap LoadConfigurationMap(string? directory = null)
    {
        var assets = new ConfigAssetLoader(GameConfigAssetTypes.All).LoadDirectory(directory ?? ConfigAssetLoader.DefaultDirectory);
        return assets.Single<ABTestConfigMap>();
    }

    /// <summary>Registers the boot scene and then the core scene.</summary>
    public static void RegisterScenes(SceneRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(BootScene.CreateDefinition());
        registry.Register(CoreScene.CreateDefinition());
    }

    /// <summary>
    /// Drops the game's process-wide state of start-up and the main loop (the shared contexts and
    /// the start-up event's handlers), so that a game launched afterwards in the same process, or
    /// restarted, starts from nothing.
    /// </summary>
    public static void ResetStaticState()
    {
        Contexts.sharedInstance = null;
        BootStrapper.ResetBootDone();
    }
}
