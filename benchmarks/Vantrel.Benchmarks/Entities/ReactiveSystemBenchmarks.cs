using BenchmarkDotNet.Attributes;

namespace Vantrel.Benchmarks.Entities;

/// <summary>
/// One run of a reactive system over entities whose component was replaced. The replace loop alone
/// is measured too, so the run's own cost is the difference.
/// </summary>
[MemoryDiagnoser]
public class ReactiveSystemBenchmarks
{
    private BenchEntity[] _entities = [];
    private CountingReactiveSystem _system = null!;
    private int _value;

    [Params(1000)]
    public int Entities { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var context = BenchWorld.CreateContext();
        _system = new CountingReactiveSystem(context);
        _entities = new BenchEntity[Entities];
        for (var i = 0; i < Entities; i++)
        {
            _entities[i] = context.CreateEntity();
            BenchWorld.ReplaceValue(_entities[i], i);
        }

        // Two warm-up rounds grow the collector, the buffer and the owner records to their working size.
        ReplaceAllThenRun();
        ReplaceAllThenRun();
    }

    [Benchmark(Baseline = true)]
    public void ReplaceAll()
    {
        _value++;
        foreach (var entity in _entities)
        {
            BenchWorld.ReplaceValue(entity, _value);
        }

        _system.Clear();
    }

    [Benchmark]
    public void ReplaceAllThenRun()
    {
        _value++;
        foreach (var entity in _entities)
        {
            BenchWorld.ReplaceValue(entity, _value);
        }

        _system.Execute();
    }
}
