/*
 * Covers the context as owner of entities, groups and entity indices, with most weight on Reset.
 * Creating an entity gives it the next creation index and raises the created event before the
 * caller gets it. Reset destroys the living entities and puts the index back to its start value,
 * and must finish even when handlers throw, call Reset again, or a collector still holds
 * references. Entities destroyed while someone retains them are counted apart from the living
 * ones. xUnit builds a new instance of the class per test case, so the shared field starts with an
 * empty context each time.
 */
using Vantrel.Entities.Tests.Fixtures;

namespace Vantrel.Entities.Tests;

public sealed class ContextTests
{
    private readonly Context<TestEntity> _context = TestWorld.CreateContext();

    [Fact]
    public void Created_event_runs_before_create_returns_with_the_creation_index_set()
    {
        var seen = new List<(int Index, bool Enabled)>();
        _context.OnEntityCreated += (context, entity) =>
        {
            Assert.Same(_context, context);
            // Records the state as the handler sees it, since index and enabled flag must already
            // be set at this point.
            seen.Add((entity.CreationIndex, entity.isEnabled));
            ((TestEntity)entity).ReplaceId(entity.CreationIndex);
        };

        var first = _context.CreateEntity();
        var second = _context.CreateEntity();

        Assert.Equal([(0, true), (1, true)], seen);
        Assert.True(first.HasComponent(TestWorld.Id));
        Assert.Equal(1, ((IdComponent)second.GetComponent(TestWorld.Id)).Value);
    }

    [Fact]
    public void Creation_index_starts_at_the_given_value_and_reset_sets_it_back()
    {
        var context = TestWorld.CreateContext(startCreationIndex: 10);
        context.CreateEntity();
        context.CreateEntity();

        context.Reset();

        Assert.Equal(10, context.CreationIndex);
        // After two creations the next index would have been 12; the reset brings it back to 10
        // instead of 0.
        Assert.Equal(10, context.CreateEntity().CreationIndex);
    }

    [Fact]
    public void Reset_destroys_every_entity_and_keeps_created_subscriptions()
    {
        var created = 0;
        _context.OnEntityCreated += (_, _) => created++;
        // ToList forces the lazy query to run now, so the three entities exist before the reset.
        var old = Enumerable.Range(0, 3).Select(_ => _context.CreateEntity().WithHealth(1)).ToList();

        _context.Reset();
        _context.CreateEntity();

        Assert.All(old, e => Assert.False(e.isEnabled));
        Assert.Equal(1, _context.Count);
        // Three creations before the reset and one after it make four, so the handler survived.
        Assert.Equal(4, created);
    }

    [Fact]
    public void Reset_never_throws_while_a_collector_retains_destroyed_entities()
    {
        var collector = _context.CreateCollector(TestWorld.Matcher(TestWorld.Health));
        // The collector was made first, so these additions make it retain the three entities
        // across the reset.
        var entities = Enumerable.Range(0, 3).Select(i => _context.CreateEntity().WithHealth(i)).ToList();

        var error = Record.Exception(_context.Reset);

        Assert.Null(error);
        Assert.Equal(0, _context.Count);
        Assert.Equal(0, _context.CreationIndex);
        // The context no longer counts them as living but still tracks them, because the collector
        // holds a reference on each.
        Assert.Equal(3, _context.RetainedEntitiesCount);
        Assert.All(entities, e => Assert.False(e.isEnabled));
        Assert.Equal(3, collector.Count);

        collector.ClearCollectedEntities();

        // Clearing the collector drops the last references, so the context can forget the three
        // entities.
        Assert.Equal(0, _context.RetainedEntitiesCount);
        Assert.All(entities, e => Assert.Equal(0, e.RetainCount));
    }

    [Fact]
    public void Reset_from_a_handler_inside_a_reset_does_not_break_the_outer_walk()
    {
        var entities = Enumerable.Range(0, 4).Select(_ => _context.CreateEntity().WithHealth(1)).ToList();
        var nested = 0;
        _context.OnEntityDestroyed += (_, _) =>
        {
            // Only the first destroyed event starts a nested reset; the counter keeps the inner
            // events from recursing further.
            if (nested++ == 0)
            {
                _context.Reset();
            }
        };

        var error = Record.Exception(_context.Reset);

        Assert.Null(error);
        // The inner reset destroys entities the outer one has yet to reach, so the outer walk must
        // cope with finding them already gone.
        Assert.All(entities, e => Assert.False(e.isEnabled));
        Assert.Equal(0, _context.Count);
    }

    [Fact]
    public void A_throwing_destroyed_handler_still_leaves_the_reset_complete()
    {
        var context = TestWorld.CreateContext(startCreationIndex: 5);
        var entities = Enumerable.Range(0, 3).Select(_ => context.CreateEntity().WithHealth(1)).ToList();
        var group = context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        context.OnEntityDestroyed += (_, entity) =>
        {
            // With a start index of 5 this matches the first entity created, so two others remain
            // to be destroyed when the handler throws.
            if (entity.CreationIndex == 5)
            {
                throw new InvalidOperationException("handler failed");
            }
        };

        // The handler's exception must reach the caller, but only after the rest of the reset has
        // been done.
        var error = Assert.Throws<InvalidOperationException>(context.Reset);

        Assert.Equal("handler failed", error.Message);
        Assert.All(entities, e => Assert.False(e.isEnabled));
        Assert.Equal(0, context.Count);
        Assert.Equal(0, group.Count);
        Assert.Equal(5, context.CreationIndex);
    }

    [Fact]
    public void Entities_created_after_a_reset_are_new_objects_even_with_repeated_indices()
    {
        var before = _context.CreateEntity();
        // Made before the component is added, so the collector retains the first entity through
        // the reset. Its object is then still in use and must not come back under the repeated
        // index 0.
        _context.CreateCollector(TestWorld.Matcher(TestWorld.Health));
        before.WithHealth(1);
        _context.Reset();

        var after = _context.CreateEntity();

        Assert.Equal(before.CreationIndex, after.CreationIndex);
        Assert.NotSame(before, after);
        Assert.False(before.isEnabled);
        Assert.True(after.isEnabled);
    }

    [Fact]
    public void Entities_are_listed_in_creation_order()
    {
        var entities = Enumerable.Range(0, 5).Select(_ => _context.CreateEntity()).ToList();
        entities[1].Destroy();
        entities[3].Destroy();
        // The buffer starts with a stale entry to show that GetEntities clears it; otherwise the
        // first entity would appear twice.
        var buffer = new List<TestEntity> { entities[0] };

        Assert.Equal([entities[0], entities[2], entities[4]], _context.GetEntities());
        Assert.Equal([entities[0], entities[2], entities[4]], _context.GetEntities(buffer));
    }

    [Fact]
    public void Groups_are_cached_per_equal_matcher_and_filled_from_existing_entities()
    {
        var withHealth = _context.CreateEntity().WithHealth(1);
        _context.CreateEntity().WithPosition(1);

        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestWorld.Health));

        // The two matchers are separate objects, so the same group can come back only if the
        // lookup goes by equality, not by reference.
        Assert.Same(group, _context.GetGroup(Matcher<TestEntity>.AllOf(TestWorld.Health)));
        Assert.NotSame(group, _context.GetGroup(Matcher<TestEntity>.AllOf(TestWorld.Position)));
        // The group was made after the entity got its component, so it must have been filled by
        // looking through existing entities.
        Assert.Equal([withHealth], group.GetEntities());
    }

    [Fact]
    public void Group_over_an_index_outside_the_context_is_refused()
    {
        // Valid indices run from 0 to 3, which makes TotalComponents (4) the first one out of
        // range.
        Assert.Throws<ArgumentException>(() => _context.GetGroup(Matcher<TestEntity>.AllOf(TestWorld.TotalComponents)));
    }

    [Fact]
    public void Entity_indices_are_added_and_found_by_name()
    {
        // The key is read from the component handed to the callback, not from the entity.
        var index = new PrimaryEntityIndex<TestEntity, int>("Id", _context.GetGroup(TestWorld.Matcher(TestWorld.Id)), (_, c) => ((IdComponent)c).Value);

        _context.AddEntityIndex(index);

        Assert.Same(index, _context.GetEntityIndex("Id"));
        // Names must be unique within a context, so adding the same index a second time fails and
        // the message quotes the name.
        var duplicate = Assert.Throws<EntityIndexException>(() => _context.AddEntityIndex(index));
        Assert.Contains("'Id'", duplicate.Message);
        var missing = Assert.Throws<EntityIndexException>(() => _context.GetEntityIndex("Collider"));
        Assert.Contains("'Collider'", missing.Message);
    }

    [Fact]
    public void Text_form_is_the_name_and_the_view_offers_the_description()
    {
        IContext view = _context;

        Assert.Equal("Test", _context.ToString());
        Assert.Equal(TestWorld.ComponentTypes, view.contextInfo.componentTypes);
        Assert.Equal(TestWorld.TotalComponents, view.TotalComponents);
    }

    [Fact]
    public void Description_that_does_not_fit_the_slot_count_is_refused()
    {
        // Describes one component, which is consistent in itself but does not fit the two slots
        // asked for below.
        var info = new ContextInfo("Test", ["A"], [typeof(HealthComponent)]);

        Assert.Throws<ArgumentException>(() => new Context<TestEntity>(2, 0, info, OwnerCheckingReferenceCounter.Factory, () => new TestEntity()));
        // Two names against one type are refused by ContextInfo itself, before a context is
        // involved.
        Assert.Throws<ArgumentException>(() => new ContextInfo("Test", ["A", "B"], [typeof(HealthComponent)]));
    }
}
