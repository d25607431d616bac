using BenchmarkDotNet.Attributes;
using Vantrel.Benchmarks.Gamecore;

namespace Vantrel.Benchmarks.Spin;

/// <summary>
/// Whole spins of the booted game's first level on its gameplay screen: the clock set to the
/// player's spin, a tap handled by the real spin button, then every frame (at 60 a second) until
/// the board has stopped spinning: the request, the fill with its shuffle and draws, the reels'
/// delayed starts, tweens and wrap-around, the cells' views and the spin end. The figures are per
/// spin; what a spin allocates is its delayed calls, tweens and request entities.
/// </summary>
[MemoryDiagnoser]
public class SpinBenchmark
{
    private HeadlessGame _game = null!;
    private SpinButton _spinButton = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame();
        _game.Enter(GameState.Gameplay);
        _game.HaltTheFight();
        _game.RunUntil(() => Contexts.sharedInstance.game.hasCombatClock && Contexts.sharedInstance.game.hasSpinCount);
        _spinButton = _game.Find<SpinButton>();

        // Warm every pool, cache and lazily made delegate with a few spins first.
        for (var i = 0; i < 8; i++)
        {
            OneSpin();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void OneSpin()
    {
        var game = Contexts.sharedInstance.game;
        game.ReplaceCombatClock(CombatClockState.PlayerSpin, CombatClockState.ItemPick);
        _game.RunFrames(1);
        _spinButton.Click();
        _game.RunFrames(1);
        if (!game.isSpinning)
        {
            throw new InvalidOperationException("The tap did not start a spin.");
        }

        _game.RunUntil(() => !game.isSpinning);
    }
}
