using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Benchmarks.Gamecore;

/// <summary>
/// Frames of the booted game waiting in the main menu: the whole headless loop with both system
/// trees, the frame timer and the physics steps (one every 0.02 s at 60 frames a second).
/// Measured over 600 frames after start-up, so the figures are per frame in steady state.
/// </summary>
[MemoryDiagnoser]
public class BootedGameFrameBenchmark
{
    private const int Frames = 600;

    private EngineRuntime _runtime = null!;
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
        GameLauncher.Launch(_runtime, GameLauncher.LoadConfiguration());
        for (var i = 0; i < 600 && !booted; i++)
        {
            _runtime.RunFrame();
        }

        if (!booted || Contexts.sharedInstance.meta.gameState.current != GameState.MainMenu)
        {
            throw new InvalidOperationException("The game did not reach the main menu.");
        }

        // Let the loading screen and the first events settle before measuring.
        for (var i = 0; i < 120; i++)
        {
            _runtime.RunFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        GameLauncher.ResetStaticState();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void MainMenuFrame()
    {
        for (var i = 0; i < Frames; i++)
        {
            _runtime.RunFrame();
        }
    }
}
