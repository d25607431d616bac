/*
 * Times three kinds of draw from one seeded generator, called through the interface, with each
 * loop returning its sum so that the draws have a used result.
 */
using BenchmarkDotNet.Attributes;
using Vantrel.Engine;

namespace Vantrel.Benchmarks.Engine;

/// <summary>Draws of the game's random source through its interface; figures are per draw and allocate nothing.</summary>
[MemoryDiagnoser]
public class RandomSourceBenchmarks
{
    /// <summary>
    /// Serves both as the loop length and as OperationsPerInvoke, which divides the measured time
    /// back to one draw, so every loop must run exactly this many times.
    /// </summary>
    private const int Draws = 1000;

    private IRandomSource _random = null!;

    [GlobalSetup]
    public void Setup() => _random = new SeededRandomSource(1);

    [Benchmark(OperationsPerInvoke = Draws)]
    public int WholeNumberRange()
    {
        var sum = 0;
        for (var i = 0; i < Draws; i++)
        {
            sum += _random.Range(0, 7);
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Draws)]
    public float FloatRange()
    {
        var sum = 0f;
        for (var i = 0; i < Draws; i++)
        {
            sum += _random.Range(-1f, 1f);
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = Draws)]
    public float Value()
    {
        var sum = 0f;
        for (var i = 0; i < Draws; i++)
        {
            sum += _random.Value();
        }

        return sum;
    }
}
