/*
 * Adds up the values of entities whose value slot was added or replaced: the collector gathers
 * them, Filter drops those without the component when the system runs, and Execute reads the rest.
 */
using Vantrel.Entities;

namespace Vantrel.Benchmarks.Entities;

/// <summary>Reacts to the value slot being added or replaced and sums the values.</summary>
public sealed class CountingReactiveSystem(Context<BenchEntity> context) : ReactiveSystem<BenchEntity>(context)
{
    /// <summary>
    /// Running total over all executions; nothing resets it between runs.
    /// </summary>
    public long Sum { get; private set; }

    protected override ICollector<BenchEntity> GetTrigger(Context<BenchEntity> context) =>
        context.CreateCollector(Matcher<BenchEntity>.AllOf(BenchWorld.Value).Added());

    protected override bool Filter(BenchEntity entity) => entity.HasComponent(BenchWorld.Value);

    protected override void Execute(List<BenchEntity> entities)
    {
        foreach (var entity in entities)
        {
            Sum += ((BenchValueComponent)entity.GetComponent(BenchWorld.Value)).Value;
        }
    }
}
