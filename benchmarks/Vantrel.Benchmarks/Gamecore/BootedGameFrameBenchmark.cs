using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Content;
using Vantrel.Engine.Platform;

namespace Vantrel.Benchmarks.Gamecore;

/// <summary>
/// Frames of the booted game waiting in the main menu or on the gameplay screen, frames that start
/// no tween and make no entity: the whole headless loop with both system trees, the frame timer and
/// the physics steps (one every 0.02 s at 60 frames a second). Measured over 600 frames after the
/// screen has settled, so the figures are per frame in steady state; they allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BootedGameFrameBenchmark
{
    private const int Frames = 600;

    private EngineRuntime _runtime = null!;
    private SceneContainers _containers = null!;
    private SynchronizationContext? _previousContext;

    [GlobalSetup]
    public void Setup()
    {
        GameLauncher.ResetStaticState();
        _runtime = new EngineRuntime(new HeadlessBackend(1.0 / 60.0));
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_runtime.SynchronizationContext);
        var booted = false;
        BootStrapper.BootDone += () => booted = true;
        _containers = GameLauncher.Launch(_runtime, GameLauncher.LoadConfiguration());
        for (var i = 0; i < 600 && !booted; i++)
        {
            _runtime.RunFrame();
        }

        if (!booted || Contexts.sharedInstance.meta.gameState.current != GameState.MainMenu)
        {
            throw new InvalidOperationException("The game did not reach the main menu.");
        }

        if (State != GameState.MainMenu)
        {
            var core = _runtime.Scenes.GetScene(CoreScene.Name) ?? throw new InvalidOperationException("The core scene is not loaded.");
            _containers.For(core).Resolve<GameStateService>().RequestStateChange(State);
            for (var i = 0; i < 600 && Contexts.sharedInstance.meta.gameState.current != State; i++)
            {
                _runtime.RunFrame();
            }

            if (Contexts.sharedInstance.meta.gameState.current != State)
            {
                throw new InvalidOperationException($"The game did not reach {State}.");
            }
        }

        // Let the loading screen, the window animations and the first events settle before measuring.
        for (var i = 0; i < 240; i++)
        {
            _runtime.RunFrame();
        }
    }

    [Params(GameState.MainMenu, GameState.Gameplay)]
    public GameState State { get; set; }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        GameLauncher.ResetStaticState();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SettledFrame()
    {
        for (var i = 0; i < Frames; i++)
        {
            _runtime.RunFrame();
        }
    }
}
