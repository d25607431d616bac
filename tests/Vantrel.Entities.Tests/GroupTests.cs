/*
 * Checks that a group stays in line with the entities matching its matcher and tells its listeners
 * about changes in a fixed order. Component changes on an entity reach the groups, which take it
 * in, drop it or report an update, and then raise their events. Members are listed in the order
 * they joined, which removals and replaces must not disturb. Several tests act from inside event
 * handlers, where a group may be created or an exception thrown halfway through the notification.
 */
using Vantrel.Entities.Tests.Fixtures;

namespace Vantrel.Entities.Tests;

public sealed class GroupTests
{
    private readonly Context<TestEntity> _context = TestWorld.CreateContext();

    [Fact]
    public void Members_keep_insertion_order_across_removals()
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        var entities = Enumerable.Range(0, 5).Select(_ => _context.CreateEntity()).ToList();
        // Components are added in a different order from creation, so that joining order and
        // creation order can be told apart.
        foreach (var i in new[] { 3, 0, 4, 1, 2 })
        {
            entities[i].WithHealth(i);
        }

        entities[4].RemoveComponent(TestWorld.Health);
        // Leaving and coming back counts as joining anew, which moves this entity from third place
        // to last.
        entities[4].WithHealth(9);

        var order = new List<TestEntity>();
        foreach (var entity in group)
        {
            order.Add(entity);
        }

        Assert.Equal([entities[3], entities[0], entities[1], entities[2], entities[4]], order);
    }

    [Fact]
    public void Order_survives_many_removals()
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        var entities = Enumerable.Range(0, 200).Select(i => _context.CreateEntity().WithHealth(i)).ToList();

        // Remove all but every tenth, which forces the set to squeeze out its holes.
        foreach (var entity in entities.Where((_, i) => i % 10 != 0))
        {
            entity.RemoveComponent(TestWorld.Health);
        }

        // Of 200 entities 20 remain, with indices 0, 10, 20 up to 190, still in their first order.
        var expected = entities.Where((_, i) => i % 10 == 0).ToList();
        Assert.Equal(expected, group.GetEntities(new List<TestEntity>()));
        // Lookup is checked besides the listing, since squeezing out holes moves members to new
        // places.
        Assert.All(expected, e => Assert.True(group.ContainsEntity(e)));
    }

    [Fact]
    public void Snapshot_clears_and_fills_the_callers_buffer()
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        var a = _context.CreateEntity().WithHealth(1);
        var b = _context.CreateEntity().WithHealth(2);
        // Holds an entity without Health, which must be gone from the buffer afterwards.
        var buffer = new List<TestEntity> { _context.CreateEntity() };

        var result = group.GetEntities(buffer);

        Assert.Same(buffer, result);
        Assert.Equal([a, b], buffer);
    }

    [Fact]
    public void Cached_array_is_rebuilt_after_a_change()
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        var a = _context.CreateEntity().WithHealth(1);
        var first = group.GetEntities();
        // Without a change in between, the same array is returned again instead of a new copy.
        Assert.Same(first, group.GetEntities());

        var b = _context.CreateEntity().WithHealth(2);

        // The earlier array keeps its old content, so a caller may go on reading it after the
        // group has changed.
        Assert.Equal([a], first);
        Assert.Equal([a, b], group.GetEntities());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Single_entity_is_null_the_one_or_an_error_naming_the_matcher(int members)
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        var entities = Enumerable.Range(0, members).Select(i => _context.CreateEntity().WithHealth(i)).ToList();

        if (members < 2)
        {
            // With no members, SingleOrDefault gives null, which is what the group has to return
            // as well.
            Assert.Equal(entities.SingleOrDefault(), group.GetSingleEntity());
        }
        else
        {
            var error = Assert.Throws<GroupSingleEntityException>(group.GetSingleEntity);
            // The matcher's text tells a maintainer which group held too many entities.
            Assert.Contains("AllOf(Health)", error.Message);
            Assert.Equal(2, error.Count);
        }
    }

    [Fact]
    public void Replace_on_a_member_reports_removed_previous_then_added_new_then_updated()
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        var entity = _context.CreateEntity().WithHealth(1);
        // Fetched before the replace, as the slot holds the new instance afterwards.
        var previous = entity.GetComponent(TestWorld.Health);
        var events = new List<string>();
        group.OnEntityRemoved += (_, _, _, c) => events.Add($"removed {((HealthComponent)c).Value}");
        group.OnEntityAdded += (_, _, _, c) => events.Add($"added {((HealthComponent)c).Value}");
        group.OnEntityUpdated += (_, _, _, p, n) => events.Add($"updated {((HealthComponent)p).Value}->{((HealthComponent)n).Value}");

        entity.ReplaceHealth(2);

        // Removed carries the old component and added the new one, so a listener that tracks
        // values can undo the first and apply the second.
        Assert.Equal(["removed 1", "added 2", "updated 1->2"], events);
        Assert.Same(entity, Assert.Single(group.GetEntities()));
        // The old instance goes to the pool once the events are over, and the entity is still a
        // member exactly once.
        Assert.Same(previous, Assert.Single(entity.GetComponentPool(TestWorld.Health)));
    }

    [Fact]
    public void Replace_keeps_the_members_place_in_the_order()
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        var a = _context.CreateEntity().WithHealth(1);
        var b = _context.CreateEntity().WithHealth(2);

        a.ReplaceHealth(3);

        // Although a replace is reported as removed and added, the entity does not actually leave,
        // so a stays ahead of b.
        Assert.Equal([a, b], group.GetEntities());
    }

    [Fact]
    public void Replace_on_an_entity_outside_the_group_reports_nothing()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestWorld.Health).NoneOf(TestWorld.Killed));
        // The Killed component keeps this entity out of the group, even though it has Health.
        var entity = _context.CreateEntity().WithHealth(1).WithKilled();
        var events = 0;
        group.OnEntityAdded += (_, _, _, _) => events++;
        group.OnEntityRemoved += (_, _, _, _) => events++;
        group.OnEntityUpdated += (_, _, _, _, _) => events++;

        entity.ReplaceHealth(2);

        Assert.Equal(0, events);
    }

    [Fact]
    public void None_of_matcher_drops_and_takes_back_members_as_the_excluded_component_comes_and_goes()
    {
        var living = _context.GetGroup(Matcher<TestEntity>.AllOf(TestWorld.Health).NoneOf(TestWorld.Killed));
        var entity = _context.CreateEntity().WithHealth(1);
        var events = new List<string>();
        living.OnEntityAdded += (_, _, i, _) => events.Add($"added by {i}");
        living.OnEntityRemoved += (_, _, i, _) => events.Add($"removed by {i}");

        // Adding the excluded component is what makes the entity leave; the Health component
        // itself is untouched.
        entity.WithKilled();
        Assert.False(living.ContainsEntity(entity));
        entity.RemoveComponent(TestWorld.Killed);
        Assert.True(living.ContainsEntity(entity));

        // The index passed to the handlers is that of the component that caused the change, here
        // Killed in both directions, and not that of the required one.
        Assert.Equal([$"removed by {TestWorld.Killed}", $"added by {TestWorld.Killed}"], events);
    }

    [Fact]
    public void Changing_the_group_while_enumerating_it_is_an_error()
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        _context.CreateEntity().WithHealth(1);
        _context.CreateEntity().WithHealth(2);

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var entity in group)
            {
                // Takes a member out while the loop is still running; the enumerator must notice
                // this instead of skipping or repeating entities.
                entity.RemoveComponent(TestWorld.Health);
            }
        });
    }

    [Fact]
    public void A_group_made_inside_an_event_is_not_told_about_the_change_it_already_holds()
    {
        var health = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        IGroup<TestEntity>? late = null;
        var lateAdds = 0;
        health.OnEntityAdded += (_, _, _, _) =>
        {
            // Creating the group here fills it from existing entities, and the entity already has
            // its Health component, so it is a member from the start.
            late ??= _context.GetGroup(Matcher<TestEntity>.AllOf(TestWorld.Health).NoneOf(TestWorld.Position));
            late.OnEntityAdded += (_, _, _, _) => lateAdds++;
        };

        var entity = _context.CreateEntity().WithHealth(1);

        Assert.NotNull(late);
        Assert.True(late.ContainsEntity(entity));
        // Passing the running change on to the late group as well would announce a member it
        // already holds.
        Assert.Equal(0, lateAdds);
    }

    [Fact]
    public void A_throwing_group_handler_does_not_leave_later_groups_stale()
    {
        var first = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));
        first.OnEntityAdded += (_, _, _, _) => throw new InvalidOperationException("handler failed");
        // Created after the failing group and also matching Health, so it stands for the groups
        // that are still to be told when the handler throws.
        var later = _context.GetGroup(Matcher<TestEntity>.AnyOf(TestWorld.Health, TestWorld.Position));
        var entity = _context.CreateEntity();

        // The exception reaches the caller who added the component, but it must not cut short the
        // update of the other groups.
        var error = Assert.Throws<InvalidOperationException>(() => entity.WithHealth(1));

        Assert.Equal("handler failed", error.Message);
        Assert.True(first.ContainsEntity(entity));
        // A group skipped here would stay out of step with the entity, which does have the
        // component by now.
        Assert.True(later.ContainsEntity(entity));
    }
}
