/*
 * Exercises collectors, which listen to group events and gather the entities those events report
 * until the caller clears them. The tests change components through the fixture's extension
 * methods, then read the collector's contents and the entity's retain count. A collector holds a
 * reference on what it gathered, so clearing or deactivating it also has to give that reference
 * back. Creation order matters throughout: a collector sees only changes made after it was
 * created.
 */
using Vantrel.Entities.Tests.Fixtures;

namespace Vantrel.Entities.Tests;

public sealed class CollectorTests
{
    private readonly Context<TestEntity> _context = TestWorld.CreateContext();

    /// <summary>
    /// A replace counts for both Added and Removed, because a group reports it as a removal
    /// followed by an addition. Destroying strips the components first, so it looks like a remove
    /// to the group.
    /// </summary>
    public static TheoryData<GroupEvent, string, bool> TriggerCases => new()
    {
        { GroupEvent.Added, "add", true },
        { GroupEvent.Added, "replace", true },
        { GroupEvent.Added, "remove", false },
        { GroupEvent.Added, "destroy", false },
        { GroupEvent.Removed, "add", false },
        { GroupEvent.Removed, "replace", true },
        { GroupEvent.Removed, "remove", true },
        { GroupEvent.Removed, "destroy", true },
        { GroupEvent.AddedOrRemoved, "add", true },
        { GroupEvent.AddedOrRemoved, "remove", true },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void Triggers_collect_what_their_group_reports(GroupEvent groupEvent, string change, bool collected)
    {
        var entity = _context.CreateEntity();
        // The other changes need a component to act on, so it is put in place before the collector
        // exists and is not collected itself.
        if (change != "add")
        {
            entity.WithHealth(1);
        }

        var collector = _context.CreateCollector(new TriggerOnEvent<TestEntity>(TestWorld.Matcher(TestWorld.Health), groupEvent));
        Action apply = change switch
        {
            "add" => () => entity.WithHealth(1),
            "replace" => () => entity.ReplaceHealth(2),
            "remove" => () => entity.RemoveComponent(TestWorld.Health),
            _ => entity.Destroy,
        };

        apply();

        Assert.Equal(collected, collector.Contains(entity));
    }

    [Fact]
    public void Collector_ignores_changes_made_before_it_existed()
    {
        var entity = _context.CreateEntity().WithHealth(1);

        var collector = _context.CreateCollector(TestWorld.Matcher(TestWorld.Health));

        Assert.Equal(0, collector.Count);
        entity.ReplaceHealth(2);
        Assert.Equal(1, collector.Count);
    }

    [Fact]
    public void Collected_entities_keep_first_collection_order_without_duplicates()
    {
        var collector = _context.CreateCollector(TestWorld.Matcher(TestWorld.Health).Added(), TestWorld.Matcher(TestWorld.Position).Added());
        var a = _context.CreateEntity();
        var b = _context.CreateEntity();

        b.WithPosition(1);
        // Entity b was collected first through its position, so its later health add must not move
        // or repeat it, nor may a's replace.
        a.WithHealth(1);
        b.WithHealth(1);
        a.ReplaceHealth(2);

        Assert.Equal([b, a], collector.GetCollectedEntities(new List<TestEntity>()));
    }

    [Fact]
    public void Collector_retains_what_it_collects_and_releases_it_when_cleared()
    {
        var collector = _context.CreateCollector(TestWorld.Matcher(TestWorld.Health));
        var entity = _context.CreateEntity().WithHealth(1);

        Assert.True(entity.IsRetainedBy(collector));
        entity.ReplaceHealth(2);
        // One reference belongs to the context and one to the collector; collecting the same
        // entity twice must not retain it twice.
        Assert.Equal(2, entity.RetainCount);

        collector.ClearCollectedEntities();

        Assert.False(entity.IsRetainedBy(collector));
        Assert.Equal(0, collector.Count);
    }

    [Fact]
    public void Deactivated_collector_releases_and_stops_collecting_until_activated()
    {
        var collector = _context.CreateCollector(TestWorld.Matcher(TestWorld.Health));
        var entity = _context.CreateEntity().WithHealth(1);

        collector.Deactivate();
        entity.ReplaceHealth(2);

        Assert.False(collector.IsActive);
        Assert.Equal(0, collector.Count);
        // Only the context's reference is left, which shows that Deactivate dropped the
        // collector's own.
        Assert.Equal(1, entity.RetainCount);

        collector.Activate();
        entity.ReplaceHealth(3);

        Assert.True(collector.Contains(entity));
    }

    [Fact]
    public void Collector_needs_one_event_per_group()
    {
        var group = _context.GetGroup(TestWorld.Matcher(TestWorld.Health));

        // One group without an event and no groups at all are both refused at construction.
        Assert.Throws<ArgumentException>(() => new Collector<TestEntity>([group], []));
        Assert.Throws<ArgumentException>(() => new Collector<TestEntity>([], []));
    }
}
