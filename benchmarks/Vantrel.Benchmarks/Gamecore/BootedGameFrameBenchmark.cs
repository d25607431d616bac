using BenchmarkDotNet.Attributes;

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

    private HeadlessGame _game = null!;

    [Params(GameState.MainMenu, GameState.Gameplay)]
    public GameState State { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame();
        if (State != GameState.MainMenu)
        {
            _game.Enter(State);
        }

        // Let the loading screen, the window animations and the first events settle before measuring.
        _game.RunFrames(240);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SettledFrame() => _game.RunFrames(Frames);
}
