using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Core;

/// <summary>
/// The real game on the headless test host with a manual clock: every scene and installer of the
/// game, plus the root installers a test adds (for example boot operations of its own).
/// </summary>
public sealed class BootedGame : IDisposable
{
    public BootedGame(Action<PreferenceStore>? preferences = null, params IInstaller[] rootInstallers)
        : this(null, preferences, rootInstallers)
    {
    }

    /// <summary>The game over the given application services (for example a preference file in a data directory).</summary>
    public BootedGame(ApplicationServices application)
        : this(application, null, [])
    {
    }

    /// <summary>
    /// The game on a host that <paramref name="configureHost"/> has set up first (for example a random
    /// source of its own), each frame <paramref name="frameDelta"/> seconds long.
    /// </summary>
    public BootedGame(Action<TestHost> configureHost, double frameDelta = DefaultFrameDelta)
        : this(null, null, [], configureHost, frameDelta)
    {
    }

    private BootedGame(ApplicationServices? application, Action<PreferenceStore>? preferences, IInstaller[] rootInstallers, Action<TestHost>? configureHost = null, double frameDelta = DefaultFrameDelta)
    {
        GameLauncher.ResetStaticState();
        Host = new TestHost(frameDelta, application);
        configureHost?.Invoke(Host);
        preferences?.Invoke(Host.Runtime.Application.Preferences);
        BootStrapper.BootDone += () => BootDoneCount++;
        // Unless the test brings an A/B configuration of its own, the game runs on its authored one.
        IInstaller[] root = rootInstallers.Any(static i => i is ABTestInstaller) ? rootInstallers : [GameLauncher.LoadConfiguration(), .. rootInstallers];
        Containers = GameLauncher.Launch(Host.Runtime, root);
    }

    /// <summary>Sixty frames a second, as the window runs.</summary>
    public const double DefaultFrameDelta = 1.0 / 60.0;

    public TestHost Host { get; }

    public SceneContainers Containers { get; }

    public int BootDoneCount { get; private set; }

    public Contexts Contexts => Contexts.sharedInstance;

    public Scene CoreScene => Host.Scenes.GetScene(Content.CoreScene.Name) ?? throw new InvalidOperationException("The core scene is not loaded.");

    public InjectionContainer CoreContainer => Containers.For(CoreScene);

    public GameStateService GameStateService => CoreContainer.Resolve<GameStateService>();

    public GameState CurrentState => Contexts.meta.hasGameState ? Contexts.meta.gameState.current : GameState.None;

    /// <summary>
    /// A game whose start-up runs <paramref name="operations"/> after its own boot operations (the
    /// load of the stored level), in the given order.
    /// </summary>
    public static BootedGame WithBootOperations(Action<PreferenceStore>? preferences, params IBootOperation[] operations)
    {
        var game = new BootedGame(preferences);
        game.Host.FindComponent<BootStrapper>().BootOperations.AddRange(operations);
        return game;
    }

    /// <summary>A game booted into the main menu, with the frames after start-up settled.</summary>
    public static BootedGame InMainMenu()
    {
        var game = new BootedGame();
        game.StepUntilBooted();
        game.Host.StepFrames(2);
        return game;
    }

    public void StepUntilBooted() => Host.StepUntil(() => BootDoneCount > 0, maxFrames: 120);

    public void StepUntilCoreLoaded() => Host.StepUntil(() => Host.Scenes.GetScene(Content.CoreScene.Name) is { IsLoaded: true }, maxFrames: 120);

    /// <summary>Runs frames until at least one more physics step has run.</summary>
    public void StepPhysics()
    {
        var before = Host.Clock.PhysicsStepCount;
        Host.StepUntil(() => Host.Clock.PhysicsStepCount > before, maxFrames: 10);
    }

    public void Dispose()
    {
        Host.Dispose();
        GameLauncher.ResetStaticState();
    }
}
