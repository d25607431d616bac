using BenchmarkDotNet.Attributes;
using Vantrel.Entities;

namespace Vantrel.Benchmarks.Entities;

/// <summary>Per-entity operations: creation and destruction, and pooled add, replace and remove.</summary>
[MemoryDiagnoser]
public class EntityOperationBenchmarks
{
    private Context<BenchEntity> _context = null!;
    private BenchEntity _entity = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _context = BenchWorld.CreateContext();
        _entity = _context.CreateEntity();
        BenchWorld.ReplaceValue(_entity, 0);

        // Warm the pool so the steady state pops and pushes the same instances.
        _entity.RemoveComponent(BenchWorld.Value);
        BenchWorld.ReplaceValue(_entity, 0);
        BenchWorld.ReplaceValue(_entity, 1);
    }

    [Benchmark]
    public void CreateAndDestroyEntity() => _context.CreateEntity().Destroy();

    [Benchmark]
    public void ReplaceComponent() => BenchWorld.ReplaceValue(_entity, ++_value);

    [Benchmark]
    public void RemoveAndAddComponent()
    {
        _entity.RemoveComponent(BenchWorld.Value);
        var component = _entity.CreateComponent<BenchValueComponent>(BenchWorld.Value);
        component.Value = ++_value;
        _entity.AddComponent(BenchWorld.Value, component);
    }
}
