using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Puts the game on a runtime: the game's scenes, templates and sprites in the runtime's registries
/// ("Boot" first, so it has build index 0), the scene containers with the root installers and the
/// load of the first scene. The frames that follow run start-up.
/// </summary>
public static class GameLauncher
{
    /// <summary>
    /// Starts the shipped game on a runtime: fills the registries, loads and validates the authored
    /// configuration against them, points
    /// the scene singletons at the runtime's scenes, installs the root container (the application
    /// events, the A/B-tested configuration and the console's restart, which builds this root again
    /// so that a newly picked cohort takes effect) and starts loading the boot scene.
    /// </summary>
    /// <exception cref="ConfigLoadException">An asset is invalid; the message names the file, the field and the reason.</exception>
    public static SceneContainers LaunchGame(EngineRuntime runtime, string? configurationDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        GameRegistries.Fill(runtime);
        var map = LoadConfigurationMap(GameConfigLoader.Create(runtime), configurationDirectory);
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
    /// Fills the registries, installs the root container (the application events, then
    /// <paramref name="rootInstallers"/> in order) and starts loading the boot scene.
    /// </summary>
    /// <returns>The scene containers, whose root is built by the boot scene's load.</returns>
    public static SceneContainers Launch(EngineRuntime runtime, params IInstaller[] rootInstallers)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(rootInstallers);
        GameRegistries.Fill(runtime);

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

    /// <summary>
    /// Loads and validates every configuration asset of <paramref name="directory"/>, its names checked
    /// against registries of its own, and returns the A/B map among them.
    /// </summary>
    /// <exception cref="ConfigLoadException">An asset is invalid, or the folder holds no A/B map or more than one.</exception>
    public static ABTestConfigMap LoadConfigurationMap(string? directory = null) =>
        LoadConfigurationMap(GameConfigLoader.CreateStandalone(), directory);

    private static ABTestConfigMap LoadConfigurationMap(ConfigAssetLoader loader, string? directory)
    {
        directory ??= ConfigAssetLoader.DefaultDirectory;
        var assets = loader.LoadDirectory(directory);
        var maps = assets.OfType<ABTestConfigMap>().ToList();
        if (maps.Count == 1)
        {
            return maps[0];
        }

        var reason = maps.Count == 0
            ? $"holds no {nameof(ABTestConfigMap)} asset; the game needs exactly one"
            : $"holds {maps.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)} {nameof(ABTestConfigMap)} assets ({string.Join(", ", maps.Select(m => $"'{assets.NameOf(m)}'"))}); the game needs exactly one";
        throw new ConfigLoadException([new ConfigProblem(ConfigAssetLoader.DisplayName(directory), "", reason)]);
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
