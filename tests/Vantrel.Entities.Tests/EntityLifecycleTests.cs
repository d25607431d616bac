/*
 * Follows an entity from destruction to the release of its last reference. Destroy removes the
 * components while the entity is still enabled, so groups and handlers are told about each one,
 * then disables it and takes it out of the context. The object is finished after that: it cannot
 * be changed, destroyed again or handed out as a new entity. References held by others may outlive
 * the destruction, and the released event fires once the last of them is given up.
 */
using Vantrel.Entities.Tests.Fixtures;

namespace Vantrel.Entities.Tests;

public sealed class EntityLifecycleTests
{
    private readonly Context<TestEntity> _context = TestWorld.CreateContext();

    [Fact]
    public void Destroy_removes_every_component_then_disables_the_entity()
    {
        var entity = _context.CreateEntity().WithHealth(1).WithPosition(2);
        var removed = new List<int>();
        var enabledDuringRemoval = new List<bool>();
        // Samples the enabled flag during each removal, as handlers must still be able to use the
        // entity then.
        entity.OnComponentRemoved += (e, i, _) =>
        {
            removed.Add(i);
            enabledDuringRemoval.Add(e.isEnabled);
        };
        var destroyedSeen = false;
        // Evaluated inside the event, so it proves that the entity was already disabled and empty
        // when handlers were told.
        entity.OnEntityDestroyed += e => destroyedSeen = !e.isEnabled && e.GetComponents().Length == 0;

        entity.Destroy();

        // Position was added last and is removed last, matching slot order 0 then 3.
        Assert.Equal([TestWorld.Health, TestWorld.Position], removed);
        Assert.All(enabledDuringRemoval, Assert.True);
        Assert.True(destroyedSeen);
        Assert.False(entity.isEnabled);
        Assert.False(_context.HasEntity(entity));
        Assert.Equal(0, _context.Count);
    }

    [Fact]
    public void Destroy_lets_each_component_leave_its_groups_with_its_own_instance()
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        var entity = _context.CreateEntity().WithHealth(4);
        var instance = entity.GetComponent(TestWorld.Health);
        IComponent? left = null;
        group.OnEntityRemoved += (_, _, _, c) => left = c;

        entity.Destroy();

        Assert.Same(instance, left);
        Assert.Equal(0, group.Count);
    }

    [Fact]
    public void Destroyed_entity_stays_disabled_and_is_never_handed_out_again()
    {
        var entity = _context.CreateEntity();
        entity.Destroy();
        // Sets the creation index back to 0, so the first of the next entities repeats the index
        // of the destroyed one.
        _context.Reset();

        var next = Enumerable.Range(0, 10).Select(_ => _context.CreateEntity()).ToList();

        Assert.False(entity.isEnabled);
        Assert.DoesNotContain(entity, next);
        Assert.Throws<EntityComponentException>(() => entity.WithHealth(1));
    }

    [Fact]
    public void Destroying_twice_is_an_error_naming_the_entity()
    {
        var entity = _context.CreateEntity();
        entity.Destroy();

        var error = Assert.Throws<EntityComponentException>(entity.Destroy);

        Assert.Contains("Entity_0", error.Message);
        Assert.Contains("already destroyed", error.Message);
    }

    [Fact]
    public void Adding_a_component_while_the_entity_is_being_destroyed_is_refused()
    {
        var entity = _context.CreateEntity().WithHealth(1);
        Exception? refused = null;
        // The exception is caught within the handler, because one that escaped would come out of
        // Destroy and fail the test.
        entity.OnComponentRemoved += (e, _, _) => refused = Record.Exception(() => ((TestEntity)e).WithPosition(1));

        entity.Destroy();

        Assert.IsType<EntityComponentException>(refused);
        Assert.Contains("being destroyed", refused.Message);
        Assert.Empty(entity.GetComponents());
    }

    [Fact]
    public void A_throwing_handler_does_not_leave_a_half_destroyed_entity()
    {
        var entity = _context.CreateEntity().WithHealth(1).WithPosition(2);
        entity.OnComponentRemoved += (_, i, _) =>
        {
            // Health sits in slot 0 and is removed first, so Position is still waiting when the
            // handler throws.
            if (i == TestWorld.Health)
            {
                throw new InvalidOperationException("handler failed");
            }
        };

        var error = Assert.Throws<InvalidOperationException>(entity.Destroy);

        Assert.Equal("handler failed", error.Message);
        // The exception is passed on only once the remaining component is gone and the entity has
        // left the context.
        Assert.Empty(entity.GetComponents());
        Assert.False(entity.isEnabled);
        Assert.False(_context.HasEntity(entity));
    }

    [Fact]
    public void Entity_factory_that_returns_a_used_object_is_refused()
    {
        var recycled = new TestEntity();
        var context = new Context<TestEntity>(
            TestWorld.TotalComponents,
            0,
            new ContextInfo("Test", TestWorld.ComponentNames, TestWorld.ComponentTypes),
            OwnerCheckingReferenceCounter.Factory,
            () => recycled);
        // Uses up the single object the factory can give, so the next creation gets one that has
        // already been destroyed.
        context.CreateEntity().Destroy();

        Assert.Throws<InvalidOperationException>(context.CreateEntity);
        Assert.False(recycled.isEnabled);
    }

    [Fact]
    public void Released_destroyed_entity_drops_its_handlers()
    {
        var entity = _context.CreateEntity();
        // Without this extra owner, Destroy would drop the last reference and the release would
        // come too early to observe.
        entity.Retain(this);
        entity.Destroy();

        var released = 0;
        entity.OnEntityReleased += _ => released++;
        // The count reaches zero here, which raises the event and then drops its handlers.
        entity.Release(this);
        entity.Retain(this);
        // Brings the count to zero a second time; a handler still attached would make the total 2.
        entity.Release(this);

        Assert.Equal(1, released);
    }
}
