using BenchmarkDotNet.Attributes;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Benchmarks.Config;

/// <summary>
/// The save group as the per-physics-step tree runs it: a step without a save request (every step
/// of play), and a step that raises one and flushes a storage over an in-memory preference store.
/// </summary>
[MemoryDiagnoser]
public class SaveGroupBenchmarks
{
    private Contexts _contexts = null!;
    private SaveSystem _group = null!;

    [GlobalSetup]
    public void Setup()
    {
        _contexts = new Contexts();
        var container = new InjectionContainer();
        container.Bind<IStorageService>().ToInstance(new PreferenceStorage(PreferenceStore.CreateInMemory()));
        container.Build();
        _group = new SaveSystem(_contexts);
        _group.IncjectSelfAndChildren(container);
        _group.Initialize();

        // Warm-up: grow the collector and the system's buffer to their working size.
        RequestAndFlush();
        StepWithoutRequest();
    }

    [Benchmark(Baseline = true)]
    public void StepWithoutRequest() => _group.Execute();

    [Benchmark]
    public void RequestAndFlush()
    {
        _contexts.meta.flagSaveRequest = true;
        _group.Execute();
    }
}
