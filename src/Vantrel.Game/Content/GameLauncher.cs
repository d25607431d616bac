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
        PrepareRuntime(runtime);
        return StartGame(runtime, LoadConfigurationMap(GameConfigLoader.Create(runtime), configurationDirectory));
    }

    /// <summary>
    /// Starts the shipped game on a runtime with configuration already loaded (by
    /// <see cref="LoadConfigurationMap(string?)"/>, which may run on another thread meanwhile): as
    /// <see cref="LaunchGame(EngineRuntime, string?)"/> without reading the configuration again.
    /// </summary>
    public static SceneContainers LaunchGame(EngineRuntime runtime, ABTestConfigMap configuration)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(configuration);
        PrepareRuntime(runtime);
        return StartGame(runtime, configuration);
    }

    private static SceneContainers StartGame(EngineRuntime runtime, ABTestConfigMap map)
    {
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
    /// Fills the registries, points the scene singletons at the runtime's scenes, installs the root
    /// container (the application events, then
    /// <paramref name="rootInstallers"/> in order) and starts loading the boot scene.
    /// </summary>
    /// <returns>The scene containers, whose root is built by the boot scene's load.</returns>
    public static SceneContainers Launch(EngineRuntime runtime, params IInstaller[] rootInstallers)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(rootInstallers);
        PrepareRuntime(runtime);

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
    /// The one place where the game's process-wide static state is dropped, so that a game launched
    /// afterwards in the same process (the next booted-game test) or restarted in place
    /// (<see cref="GameRestart"/>) starts from nothing. Both of them call it; static state that a
    /// feature adds is reset here and nowhere else. It drops:
    /// <list type="bullet">
    /// <item>the shared <see cref="Contexts"/>, and with them the whole entity world;</item>
    /// <item>the handlers of the start-up event (<see cref="BootStrapper.BootDone"/>);</item>
    /// <item>every scene singleton's registration and the scenes they search
    /// (<see cref="ManagerRegistrations"/>), which the next launch points at its runtime again;</item>
    /// <item>the dialogs' shared closed event, the back key's shared state and the dialogs'
    /// localization (<see cref="ModalWindow"/>, <see cref="HardwareButton"/>, <see cref="ModalWindowParams"/>);</item>
    /// <item>the logger's buffered entries (<see cref="VtrLogger"/>);</item>
    /// <item>the shared references of the fly-to flights (<see cref="MechanicsHelper"/>);</item>
    /// <item>the audio output whose master volume the listener loudness is (<see cref="Loudness"/>);</item>
    /// <item>the listeners of the continuous swipe's touch changes (<see cref="SwipeDetectorContinuous"/>);</item>
    /// <item>the sink of the debugging aids' lines (<see cref="DebugExt"/>).</item>
    /// </list>
    /// Call it between games, when none of the game's scenes is loaded.
    /// </summary>
    public static void ResetStaticState()
    {
        Contexts.sharedInstance = null;
        BootStrapper.ResetBootDone();
        ManagerRegistrations.ClearAll();
        ModalWindow.ResetStaticState();
        HardwareButton.ResetStaticState();
        ModalWindowParams.Localization = null;
        VtrLogger.ResetStaticState();
        MechanicsHelper.Reset();
        SkinCommands.ResetStaticState();
        Loudness.Output = null;
        SwipeDetectorContinuous.ResetStaticState();
        DebugExt.Sink = null;
    }

    // The registries of scenes, templates and sprites, the scenes the scene singletons search, and
    // the command line's console lines held until start-up is done (the first level loaded), so a
    // line that loads a level does not meet start-up's own load.
    private static void PrepareRuntime(EngineRuntime runtime)
    {
        runtime.HoldStartupConsoleLines();
        BootStrapper.BootDone += runtime.ReleaseStartupConsoleLines;
        GameRegistries.Fill(runtime);
        ManagerRegistrations.DefaultScenes = runtime.Scenes;
        VtrLogger.Runtime = runtime;
        Loudness.Output = runtime.Audio;
    }
}
