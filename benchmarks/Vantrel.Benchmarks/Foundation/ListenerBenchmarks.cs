/*
 * Times reaching the same number of listeners through an untyped event, a typed event and the
 * update manager, with every callback writing to one shared counter.
 */
using BenchmarkDotNet.Attributes;
using Vantrel.Common;

namespace Vantrel.Benchmarks.Foundation;

/// <summary>Delivery of the library's listener lists and of the per-frame dispatch.</summary>
[MemoryDiagnoser]
public class ListenerBenchmarks
{
    private readonly BetterEvent _event = new(BetterEvent.DefaultCapacity);
    private readonly BetterEvent<bool> _typed = new(BetterEvent.DefaultCapacity);
    private readonly UpdateManager _updates = new();
    private int _calls;

    [Params(10, 100)]
    public int Listeners { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        for (var i = 0; i < Listeners; i++)
        {
            _event.Add(() => _calls++);
            // Adds one only for true, the value InvokeTyped passes, so the argument is really
            // read.
            _typed.Add(value => _calls += value ? 1 : 0);
            // Each subscription gets its own Counter, so the manager holds as many distinct
            // objects as there are listeners.
            _updates.Subscribe(new Counter(this));
        }
    }

    [Benchmark]
    public void Invoke() => _event.Invoke();

    [Benchmark]
    public void InvokeTyped() => _typed.Invoke(true);

    [Benchmark]
    public void UpdatePass() => _updates.OnFrame();

    private sealed class Counter(ListenerBenchmarks owner) : IUpdateable
    {
        public void UpdateCallback() => owner._calls++;
    }
}
