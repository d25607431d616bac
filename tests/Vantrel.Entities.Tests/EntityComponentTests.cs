/*
 * Pins down how an entity stores components in slots addressed by index, and what it does with the
 * instances that leave those slots. Add needs an empty slot, remove and get need a filled one, and
 * replace accepts both. A component that is removed or replaced by another goes into a pool shared
 * across the context, from which CreateComponent later takes it. The event order is part of the
 * contract: handlers of a removal see the instance before it is pooled.
 */
using Vantrel.Entities.Tests.Fixtures;

namespace Vantrel.Entities.Tests;

public sealed class EntityComponentTests
{
    private readonly Context<TestEntity> _context = TestWorld.CreateContext();

    [Fact]
    public void Add_get_has_and_remove_work_on_one_slot()
    {
        var entity = _context.CreateEntity().WithHealth(7);

        Assert.True(entity.HasComponent(TestWorld.Health));
        Assert.False(entity.HasComponent(TestWorld.Position));
        Assert.Equal(7, entity.HealthOf());
        Assert.Equal([TestWorld.Health], entity.GetComponentIndices());

        entity.RemoveComponent(TestWorld.Health);

        Assert.False(entity.HasComponent(TestWorld.Health));
        Assert.Empty(entity.GetComponents());
    }

    /// <summary>
    /// The cases act on the Health slot, because the test below expects that name and index 0 in
    /// the message. Each delegate receives its entity from the test, so the static data holds no
    /// state of its own.
    /// </summary>
    public static TheoryData<string, Action<TestEntity>, string> FailingOperations => new()
    {
        { "add to a taken slot", e => e.WithHealth(1).WithHealth(2), "slot is already taken" },
        { "remove an empty slot", e => e.RemoveComponent(TestWorld.Health), "slot is empty" },
        { "get an empty slot", e => e.GetComponent(TestWorld.Health), "slot is empty" },
        { "add to a destroyed entity", e => { e.Destroy(); e.WithHealth(1); }, "destroyed" },
        { "replace on a destroyed entity", e => { e.Destroy(); e.ReplaceHealth(1); }, "destroyed" },
        { "remove from a destroyed entity", e => { e.Destroy(); e.RemoveComponent(TestWorld.Health); }, "destroyed" },
    };

    [Theory]
    [MemberData(nameof(FailingOperations))]
    public void Failing_operation_names_entity_index_and_component(string operation, Action<TestEntity> act, string reason)
    {
        var entity = _context.CreateEntity();

        // IsType demands the exact exception type and also fails on null, which covers an
        // operation that did not throw.
        var error = Assert.IsType<EntityComponentException>(Record.Exception(() => act(entity)));

        // Uses True with a text of its own so that a failure names the case; Contains alone would
        // not say which operation went wrong.
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{operation}: {error.Message}");
        // The context is new for each case, so its first entity has creation index 0.
        Assert.Contains("Entity_0", error.Message);
        Assert.Contains("'Health'", error.Message);
        Assert.Contains("index 0", error.Message);
        Assert.Same(entity, error.Entity);
        Assert.Equal(TestWorld.Health, error.Index);
    }

    [Fact]
    public void Failed_add_leaves_the_entity_unchanged()
    {
        var entity = _context.CreateEntity().WithHealth(1);

        // The slot is taken, so the add throws after the new component was already filled with 2;
        // the stored one must keep its 1.
        Assert.Throws<EntityComponentException>(() => entity.WithHealth(2));

        Assert.Equal(1, entity.HealthOf());
    }

    [Fact]
    public void Has_component_never_throws()
    {
        var entity = _context.CreateEntity().WithHealth(1);
        entity.Destroy();

        Assert.False(entity.HasComponent(TestWorld.Health));
        // Indices just below and just above the valid range answer false, where AddComponent would
        // throw.
        Assert.False(entity.HasComponent(-1));
        Assert.False(entity.HasComponent(TestWorld.TotalComponents));
    }

    [Fact]
    public void Index_outside_the_slots_is_an_argument_error()
    {
        var entity = _context.CreateEntity();

        // A wrong index is a caller's mistake and gets the standard range exception, unlike a
        // taken or empty slot, which gives EntityComponentException.
        Assert.Throws<ArgumentOutOfRangeException>(() => entity.AddComponent(TestWorld.TotalComponents, new HealthComponent()));
    }

    [Fact]
    public void Replace_on_an_empty_slot_adds_and_raises_added_only()
    {
        var entity = _context.CreateEntity();
        var events = new List<string>();
        entity.OnComponentAdded += (_, i, _) => events.Add($"added {i}");
        entity.OnComponentReplaced += (_, i, _, _) => events.Add($"replaced {i}");

        entity.ReplaceHealth(3);

        // Nothing was there to replace, so exactly one added event is expected and no replaced
        // event.
        Assert.Equal(["added 0"], events);
        Assert.Equal(3, entity.HealthOf());
    }

    [Fact]
    public void Replace_swaps_raises_replaced_and_pools_the_previous_instance()
    {
        var entity = _context.CreateEntity().WithHealth(1);
        // Keeps the reference now, since after the replace it can be found only in the pool.
        var previous = entity.GetComponent(TestWorld.Health);
        var seen = new List<(IComponent Previous, IComponent New)>();
        entity.OnComponentReplaced += (_, _, p, n) => seen.Add((p, n));

        var replacement = new HealthComponent { Value = 2 };
        entity.ReplaceComponent(TestWorld.Health, replacement);

        // The cast makes both tuples the same type; the comparison then goes by reference, as the
        // component class does not override Equals.
        Assert.Equal([(previous, (IComponent)replacement)], seen);
        Assert.Same(replacement, entity.GetComponent(TestWorld.Health));
        Assert.Same(previous, Assert.Single(entity.GetComponentPool(TestWorld.Health)));
    }

    [Fact]
    public void Replace_with_the_same_instance_raises_replaced_but_does_not_pool_it()
    {
        var entity = _context.CreateEntity().WithHealth(1);
        var component = entity.GetComponent(TestWorld.Health);
        var replaced = 0;
        entity.OnComponentReplaced += (_, _, _, _) => replaced++;

        // Handing back the stored instance is how a caller signals a change made in place. Pooling
        // it would let CreateComponent give the same object to another entity while this one still
        // uses it.
        entity.ReplaceComponent(TestWorld.Health, component);

        Assert.Equal(1, replaced);
        Assert.Empty(entity.GetComponentPool(TestWorld.Health));
    }

    [Fact]
    public void Remove_raises_removed_with_the_instance_before_pooling_it()
    {
        var entity = _context.CreateEntity().WithHealth(5);
        var component = entity.GetComponent(TestWorld.Health);
        // The pool is a live list, so reading its count inside the handler shows the state at that
        // moment.
        var pool = entity.GetComponentPool(TestWorld.Health);
        // Starts at -1 so that a handler that never ran cannot pass for an empty pool.
        var pooledDuringEvent = -1;
        IComponent? removed = null;
        entity.OnComponentRemoved += (_, _, c) =>
        {
            removed = c;
            pooledDuringEvent = pool.Count;
        };

        entity.RemoveComponent(TestWorld.Health);

        Assert.Same(component, removed);
        // A pooled instance could be taken and overwritten, so handlers must get to read it first.
        Assert.Equal(0, pooledDuringEvent);
        Assert.Same(component, Assert.Single(pool));
    }

    [Fact]
    public void Create_component_pops_the_pool_and_makes_new_instances_when_empty()
    {
        var first = _context.CreateEntity().WithHealth(1);
        var pooled = first.GetComponent(TestWorld.Health);
        // Puts exactly one Health instance into the pool, which is enough for the first call below
        // but not for the second.
        first.RemoveComponent(TestWorld.Health);
        var second = _context.CreateEntity();

        // The second entity receives what the first one gave up, since the pool belongs to the
        // context and not to an entity.
        var reused = second.CreateComponent<HealthComponent>(TestWorld.Health);
        var fresh = second.CreateComponent<HealthComponent>(TestWorld.Health);
        var byType = second.CreateComponent(TestWorld.Position, typeof(PositionComponent));

        Assert.Same(pooled, reused);
        Assert.NotSame(pooled, fresh);
        Assert.IsType<PositionComponent>(byType);
    }

    [Fact]
    public void Pools_are_shared_by_the_entities_of_a_context()
    {
        var a = _context.CreateEntity();
        var b = _context.CreateEntity();

        Assert.Same(a.GetComponentPool(TestWorld.Health), b.GetComponentPool(TestWorld.Health));
        Assert.Same(_context.ComponentPools[TestWorld.Health], a.GetComponentPool(TestWorld.Health));
    }

    [Fact]
    public void Text_form_names_creation_index_and_components()
    {
        var entity = _context.CreateEntity();
        // Position is added first, yet the text lists Health first: the order follows the slot
        // index, not the time of adding.
        _context.CreateEntity().WithPosition(1).WithHealth(2);

        Assert.Equal("Entity_0()", entity.ToString());
        Assert.Equal("Entity_1(Health, Position)", _context.GetEntities()[1].ToString());
    }
}
