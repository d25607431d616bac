/*
 * Lets a test build a reactive system out of delegates instead of declaring a class. Create parks
 * the trigger in a static field, then runs the private constructor, whose base class calls back
 * into GetTrigger to obtain the collector. Filter and Execute run later and simply pass on to the
 * stored delegates.
 */
using Vantrel.Entities;

namespace Vantrel.Entities.Tests.Fixtures;

/// <summary>A reactive system whose trigger, filter and work are given by the test.</summary>
public sealed class DelegateReactiveSystem : ReactiveSystem<TestEntity>
{
    /// <summary>
    /// Kept per thread so that tests running in parallel cannot pick up each other's trigger
    /// between the assignment and the constructor call.
    /// </summary>
    [ThreadStatic]
    private static TriggerOnEvent<TestEntity>[]? _pendingTriggers;

    private readonly Func<TestEntity, bool> _filter;
    private readonly Action<List<TestEntity>> _work;

    private DelegateReactiveSystem(Context<TestEntity> context, Func<TestEntity, bool> filter, Action<List<TestEntity>> work)
        : base(context)
    {
        _filter = filter;
        _work = work;
    }

    public static DelegateReactiveSystem Create(
        Context<TestEntity> context,
        TriggerOnEvent<TestEntity> trigger,
        Func<TestEntity, bool>? filter = null,
        Action<List<TestEntity>>? work = null)
    {
        // GetTrigger runs inside the base constructor, before this class's fields are set.
        _pendingTriggers = [trigger];
        return new DelegateReactiveSystem(context, filter ?? (_ => true), work ?? (_ => { }));
    }

    protected override ICollector<TestEntity> GetTrigger(Context<TestEntity> context) => context.CreateCollector(_pendingTriggers!);

    protected override bool Filter(TestEntity entity) => _filter(entity);

    protected override void Execute(List<TestEntity> entities) => _work(entities);
}
