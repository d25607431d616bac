/*
 * Checks an index that maps one key to one entity and follows a group as its members come, change
 * and go. A test either fills the context before building the index, which makes it read existing
 * members, or builds it first, which makes it follow later changes. Keys are unique, so several
 * tests provoke a clash and then check who still holds the key.
 */
using Vantrel.Entities.Tests.Fixtures;

namespace Vantrel.Entities.Tests;

public sealed class PrimaryEntityIndexTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so entities and groups don't carry
    /// over.
    /// </summary>
    private readonly Context<TestEntity> _context = TestWorld.CreateContext();

    /// <summary>
    /// The key comes from the component handed to the selector, not from the entity, which is
    /// ignored. Building the index also starts its watch on the group.
    /// </summary>
    private PrimaryEntityIndex<TestEntity, int> CreateIdIndex() =>
        new("Id", _context.GetGroup(TestWorld.Matcher(TestWorld.Id)), (_, component) => ((IdComponent)component).Value);

    [Fact]
    public void Existing_members_are_indexed_when_the_index_is_built()
    {
        var a = _context.CreateEntity().WithId(10);
        var b = _context.CreateEntity().WithId(20);

        var index = CreateIdIndex();

        Assert.Same(a, index.GetEntity(10));
        Assert.Same(b, index.GetEntity(20));
        Assert.Null(index.GetEntity(30));
    }

    [Fact]
    public void Existing_members_sharing_a_key_fail_the_build_and_leave_the_group_unwatched()
    {
        _context.CreateEntity().WithId(10);
        _context.CreateEntity().WithId(10);

        Assert.Throws<EntityIndexException>(CreateIdIndex);

        // A refused index must not go on refusing changes nobody asked it about.
        var third = _context.CreateEntity();
        // The third entity takes the clashing key 10 too, so this add would throw if the failed
        // index were still listening to the group.
        var error = Record.Exception(() => third.WithId(10));
        Assert.Null(error);
    }

    [Fact]
    public void Replace_moves_the_entity_to_its_new_key()
    {
        var index = CreateIdIndex();
        var entity = _context.CreateEntity().WithId(1);

        entity.ReplaceId(2);

        Assert.Null(index.GetEntity(1));
        Assert.Same(entity, index.GetEntity(2));
        // A count of 1 shows that key 1 was dropped and not merely joined by key 2.
        Assert.Equal(1, index.Count);
    }

    [Fact]
    public void Removing_the_component_or_destroying_the_entity_drops_the_key()
    {
        var index = CreateIdIndex();
        var removed = _context.CreateEntity().WithId(1);
        var destroyed = _context.CreateEntity().WithId(2);

        // The two ways out of the group are both exercised: losing the component while alive, and
        // being destroyed with it.
        removed.RemoveComponent(TestWorld.Id);
        destroyed.Destroy();

        Assert.Equal(0, index.Count);
    }

    [Fact]
    public void A_second_entity_under_a_taken_key_is_an_error_from_the_add()
    {
        var index = CreateIdIndex();
        var first = _context.CreateEntity().WithId(7);
        var second = _context.CreateEntity();

        // The exception has to surface from the component add itself, so the caller that caused
        // the clash sees it.
        var error = Assert.Throws<EntityIndexException>(() => second.WithId(7));

        Assert.Contains("'Id'", error.Message);
        Assert.Contains("'7'", error.Message);
        // Besides the index name and the key, the message has to identify the entity already
        // holding the key.
        Assert.Contains(first.ToString(), error.Message);
        Assert.Same(first, index.GetEntity(7));
    }

    [Fact]
    public void A_refused_duplicate_leaving_does_not_take_the_key_from_its_holder()
    {
        var index = CreateIdIndex();
        var holder = _context.CreateEntity().WithId(7);
        var intruder = _context.CreateEntity();
        Assert.Throws<EntityIndexException>(() => intruder.WithId(7));

        // The intruder leaves with a component whose value is also 7. Removing by key alone would
        // evict the holder, so the entity has to be matched as well.
        intruder.RemoveComponent(TestWorld.Id);

        Assert.Same(holder, index.GetEntity(7));
    }

    [Fact]
    public void Replace_into_a_taken_key_is_an_error_from_the_replace()
    {
        var index = CreateIdIndex();
        var first = _context.CreateEntity().WithId(1);
        var second = _context.CreateEntity().WithId(2);

        Assert.Throws<EntityIndexException>(() => second.ReplaceId(1));

        Assert.Same(first, index.GetEntity(1));
        // The old key is given up even though the new one is refused, which leaves the second
        // entity under no key.
        Assert.Null(index.GetEntity(2));
    }

    [Fact]
    public void Reset_of_the_context_empties_the_index_and_new_entities_reuse_the_keys()
    {
        var index = CreateIdIndex();
        // Each new entity gets its creation index as its Id. The handler has to outlive the reset,
        // or the fresh entity would have no key.
        _context.OnEntityCreated += (_, e) => ((TestEntity)e).ReplaceId(e.CreationIndex);
        var old = _context.CreateEntity();

        _context.Reset();
        var fresh = _context.CreateEntity();

        // Creation indices restart at 0 after the reset, so the fresh entity claims the key the
        // old one had; a leftover entry would make that add throw.
        Assert.Same(fresh, index.GetEntity(0));
        Assert.NotSame(old, fresh);
    }

    [Fact]
    public void Reference_keys_can_be_compared_by_identity()
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Position));
        // The component object itself is the key, and the reference comparer makes a different
        // component with the same X a miss.
        var index = new PrimaryEntityIndex<TestEntity, IComponent>("Position", group, (_, c) => c, ReferenceEqualityComparer.Instance);
        var entity = _context.CreateEntity().WithPosition(1);

        Assert.Same(entity, index.GetEntity(entity.GetComponent(TestWorld.Position)));
        Assert.Null(index.GetEntity(new PositionComponent { X = 1 }));
    }

    [Fact]
    public void Deactivated_index_forgets_and_reactivated_index_rebuilds()
    {
        var index = CreateIdIndex();
        var entity = _context.CreateEntity().WithId(3);

        index.Deactivate();
        Assert.Null(index.GetEntity(3));

        // No component changes between the two calls, so the entry can only return if activation
        // reads the group's current members again.
        index.Activate();
        Assert.Same(entity, index.GetEntity(3));
    }
}
