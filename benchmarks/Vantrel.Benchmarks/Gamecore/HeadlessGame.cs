using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Benchmarks.Gamecore;

/// <summary>
/// The real game booted on the headless backend at 60 frames a second, for the benchmarks that
/// measure its frames: made in the main menu with the knight placed, able to enter a state, disposed
/// with the static state reset and the previous synchronization context back in place.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    private const int MaxFrames = 600;

    private readonly SynchronizationContext? _previousContext;
    private readonly SceneContainers _containers;

    /// <summary>The game, its random source seeded with <paramref name="seed"/> when one is given.</summary>
    public HeadlessGame(int? seed = null)
        : this(new HeadlessBackend(1.0 / 60.0), seed)
    {
    }

    /// <summary>The game on <paramref name="backend"/> (the real window, for the benchmarks that time it), which it disposes with itself.</summary>
    public HeadlessGame(IPlatformBackend backend, int? seed = null)
    {
        GameLauncher.ResetStaticState();
        Runtime = new EngineRuntime(backend);
        if (seed is { } value)
        {
            Runtime.Random = new SeededRandomSource(value);
        }

        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.SynchronizationContext);
        var booted = false;
        BootStrapper.BootDone += () => booted = true;
        _containers = GameLauncher.Launch(Runtime, GameLauncher.LoadConfiguration());
        // Settled in the main menu as a player finds it: entering it also places the knight, a frame later.
        RunUntil(() => booted && Contexts.sharedInstance.meta.gameState.current == GameState.MainMenu && Contexts.sharedInstance.game.playerEntity is not null);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>Asks for <paramref name="state"/> and runs until it is current.</summary>
    public void Enter(GameState state)
    {
        var core = Runtime.Scenes.GetScene(CoreScene.Name) ?? throw new InvalidOperationException("The core scene is not loaded.");
        _containers.For(core).Resolve<GameStateService>().RequestStateChange(state);
        RunUntil(() => Contexts.sharedInstance.meta.gameState.current == state);
    }

    /// <summary>A service of the core scene's container.</summary>
    public T Resolve<T>()
        where T : class
    {
        var core = Runtime.Scenes.GetScene(CoreScene.Name) ?? throw new InvalidOperationException("The core scene is not loaded.");
        return _containers.For(core).Resolve<T>();
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame();
        }
    }

    /// <summary>
    /// Stops the fight (the player's attack, the enemies, health and waves) where it stands, so a
    /// benchmark of the spins can go on spin after spin without the round ever ending.
    /// </summary>
    public void HaltTheFight()
    {
        var core = Runtime.Scenes.GetScene(CoreScene.Name) ?? throw new InvalidOperationException("The core scene is not loaded.");
        foreach (var group in _containers.For(core).Resolve<VariableStepSystems>().ExecuteSystems.OfType<Vantrel.Entities.Systems>())
        {
            if (group.Name is "PlayerSystem" or "HealthSystem" or "WavesSystem" or "EnemySystem")
            {
                group.DeactivateReactiveSystems();
            }
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; throws when it does not within 600 frames.</summary>
    public void RunUntil(Func<bool> done)
    {
        for (var i = 0; i < MaxFrames && !done(); i++)
        {
            Runtime.RunFrame();
        }

        if (!done())
        {
            throw new InvalidOperationException("The game did not reach the expected state.");
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public T Find<T>()
        where T : SceneComponent
    {
        foreach (var scene in Runtime.Scenes.AllScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
                {
                    return found;
                }
            }
        }

        throw new InvalidOperationException($"No {typeof(T).Name} is loaded.");
    }

    public void Dispose()
    {
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        GameLauncher.ResetStaticState();
    }
}
