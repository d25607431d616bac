using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Vantrel.Content;
using Vantrel.Engine;

namespace Vantrel.Benchmarks.Gamecore;

/// <summary>
/// A whole round of the first level on the booted headless game, from its first spin to the win, at
/// 60 frames a second: each spin asked for through the spin button, the first card taken on every
/// item choice, the skills, the points' flights, the attacks, the enemies' walks and strikes, their
/// deaths and coins, every wave. Each iteration first loads the level again (outside the
/// measurement, see <see cref="RoundDriver.RequestFirstLevel"/>), so every iteration plays the same round. What a round allocates is its tweens, delayed calls,
/// flights and entities; a frame with none of that (see <see cref="BootedGameFrameBenchmark"/>)
/// allocates nothing. The simulated length of a round is written out at the end, for the ratio to
/// real time.
/// </summary>
[MemoryDiagnoser]
// Thirty rounds of warm-up: the code of a round is compiled again in its optimised tier only after it ran many times.
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 30, iterationCount: 20, invocationCount: 1)]
public class WholeRoundBenchmark
{
    private const int MaxFrames = 60 * 60 * 10;
    private const int Seed = 3;

    private HeadlessGame _game = null!;
    private RoundDriver _driver = null!;
    private int _rounds;
    private long _frames;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame(Seed);
        _game.Enter(GameState.Gameplay);
        _driver = new RoundDriver(_game, Seed);
    }

    [IterationSetup]
    public void LoadTheFirstLevel() => _driver.StartFirstLevel();

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// a round from the first spin to the win: {_frames / (double)Math.Max(1, _rounds):F0} frames, {_frames / 60.0 / Math.Max(1, _rounds):F1} s of game time");
        _game.Dispose();
    }

    [Benchmark]
    public void RoundToTheWin() => PlayToTheWin();

    /// <summary>Plays the loaded level to its win and answers the frames it took.</summary>
    public int PlayToTheWin()
    {
        var meta = Contexts.sharedInstance.meta;
        var frames = 0;
        while (meta.gameState.current != GameState.GameOver)
        {
            if (++frames > MaxFrames)
            {
                throw new InvalidOperationException("The round did not end.");
            }

            _driver.Act();
            _game.Runtime.RunFrame();
        }

        if (meta.gameResult.value != GameResult.Success)
        {
            throw new InvalidOperationException("The round was lost.");
        }

        _rounds++;
        _frames += frames;
        return frames;
    }
}
