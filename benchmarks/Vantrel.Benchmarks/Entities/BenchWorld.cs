using Vantrel.Entities;

namespace Vantrel.Benchmarks.Entities;

/// <summary>A context of eight slots with the groups a typical feature set keeps on them.</summary>
public static class BenchWorld
{
    public const int TotalComponents = 8;
    public const int Value = 0;
    public const int Flag = 1;

    public static Context<BenchEntity> CreateContext()
    {
        var names = Enumerable.Range(0, TotalComponents).Select(i => $"C{i}").ToArray();
        var types = Enumerable.Repeat(typeof(BenchValueComponent), TotalComponents).ToArray();
        var context = new Context<BenchEntity>(TotalComponents, 0, new ContextInfo("Bench", names, types), OwnerCheckingReferenceCounter.Factory, () => new BenchEntity());

        // Three groups watch the benchmarked slot, as event, reactive and query groups would.
        context.GetGroup(Matcher<BenchEntity>.AllOf(Value));
        context.GetGroup(Matcher<BenchEntity>.AllOf(Value).NoneOf(Flag));
        context.GetGroup(Matcher<BenchEntity>.AnyOf(Value, Flag));
        return context;
    }

    public static void ReplaceValue(BenchEntity entity, int value)
    {
        var component = entity.CreateComponent<BenchValueComponent>(Value);
        component.Value = value;
        entity.ReplaceComponent(Value, component);
    }
}
