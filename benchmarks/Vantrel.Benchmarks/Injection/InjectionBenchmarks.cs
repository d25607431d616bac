using BenchmarkDotNet.Attributes;
using Vantrel.Injection;

namespace Vantrel.Benchmarks.Injection;

/// <summary>
/// Steady-state cost of the container: handing out a single that exists already, and injecting an existing
/// object with five injected fields (as a scene component or a pooled copy is injected).
/// </summary>
[MemoryDiagnoser]
public class InjectionBenchmarks
{
    private InjectionContainer _container = null!;
    private InjectionContainer _grandchild = null!;
    private FiveFields _target = null!;
    private ThreeArgumentInitialiser _initialised = null!;

    [GlobalSetup]
    public void Setup()
    {
        _container = new InjectionContainer();
        _container.Bind<IFirst>().To<First>().AsSingle();
        _container.Bind<Second>().AsSingle();
        _container.Bind<Third>().AsSingle();
        _container.Bind<IFirst>().WithId("World").To<First>().AsSingle();
        _container.Bind<int>().ToInstance(60);
        _container.Build();
        _grandchild = _container.CreateChild().CreateChild();
        _grandchild.Build();
        _target = new FiveFields();
        _initialised = new ThreeArgumentInitialiser();
        _container.Resolve<IFirst>();
    }

    [Benchmark]
    public object ResolveSingle() => _container.Resolve<IFirst>();

    [Benchmark]
    public object ResolveSingleWithIdFromGrandchild() => _grandchild.Resolve<IFirst>("World");

    [Benchmark]
    public FiveFields InjectFiveFields()
    {
        _container.Inject(_target);
        return _target;
    }

    [Benchmark]
    public ThreeArgumentInitialiser InjectInitialiserWithThreeArguments()
    {
        _container.Inject(_initialised);
        return _initialised;
    }
}
