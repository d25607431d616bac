/*
 * Checks systems that collect entities when a component changes and hand them to a callback on
 * Execute. A change on the context fills the collector, Execute empties it, passes the entities
 * through the optional filter and calls the work if some are left. The collector retains what it
 * holds, so many tests finish by checking that the retain count is back to the context's single
 * hold. Each system is created before the change it should see.
 */
using Vantrel.Entities.Tests.Fixtures;

namespace Vantrel.Entities.Tests;

public sealed class ReactiveSystemTests
{
    private readonly Context<TestEntity> _context = TestWorld.CreateContext();

    [Fact]
    public void Run_hands_over_filtered_entities_in_collection_order_once()
    {
        var runs = new List<List<TestEntity>>();
        // The work stores a copy of its list, so the later assertion doesn't depend on what the
        // system does with that list after the run.
        var system = DelegateReactiveSystem.Create(
            _context,
            TestWorld.Matcher(TestWorld.Health).Added(),
            e => e.HasComponent(TestWorld.Health) && e.HealthOf() > 0,
            entities => runs.Add([.. entities]));
        var b = _context.CreateEntity().WithHealth(2);
        var skipped = _context.CreateEntity().WithHealth(0);
        var a = _context.CreateEntity().WithHealth(1);

        system.Execute();
        // The second call has nothing collected, and Assert.Single below fails if it still invokes
        // the work.
        system.Execute();

        Assert.Equal([b, a], Assert.Single(runs));
        // An entity rejected by the filter must be released as well, leaving only the context's
        // retain.
        Assert.Equal(1, skipped.RetainCount);
    }

    [Fact]
    public void Collector_is_emptied_before_the_work_and_changes_made_by_the_work_wait_for_the_next_run()
    {
        var collectedDuringWork = -1;
        var runs = 0;
        // Declared apart from its creation because the lambda reads the variable; it is assigned
        // by the time the work first runs.
        DelegateReactiveSystem? system = null;
        system = DelegateReactiveSystem.Create(
            _context,
            TestWorld.Matcher(TestWorld.Health).Added(),
            work: entities =>
            {
                runs++;
                collectedDuringWork = system!.CollectedCount;
                if (runs == 1)
                {
                    // Replacing the component fires the added trigger again. Doing so only in the
                    // first run keeps the second from queueing yet another one.
                    entities[0].ReplaceHealth(5);
                }
            });
        var entity = _context.CreateEntity().WithHealth(1);

        system.Execute();
        Assert.Equal(0, collectedDuringWork);
        // The replace made inside the work is waiting here: 0 collected during the work, 1 after
        // it.
        Assert.Equal(1, system.CollectedCount);

        system.Execute();
        Assert.Equal(2, runs);
        Assert.Equal(5, entity.HealthOf());
    }

    [Fact]
    public void Entities_are_retained_during_the_work_and_released_after_it()
    {
        var heldDuringWork = false;
        DelegateReactiveSystem? system = null;
        // Two retains are expected during the work, one by the context and one with the system
        // itself as owner.
        system = DelegateReactiveSystem.Create(
            _context,
            TestWorld.Matcher(TestWorld.Health).Added(),
            work: entities => heldDuringWork = entities.All(e => e.IsRetainedBy(system!) && e.RetainCount == 2));
        var entity = _context.CreateEntity().WithHealth(1);

        system.Execute();

        Assert.True(heldDuringWork);
        Assert.Equal(1, entity.RetainCount);
    }

    [Fact]
    public void Work_that_throws_leaves_nothing_retained_and_does_not_redeliver()
    {
        var attempts = 0;
        var system = DelegateReactiveSystem.Create(
            _context,
            TestWorld.Matcher(TestWorld.Health).Added(),
            work: _ =>
            {
                attempts++;
                throw new InvalidOperationException("work failed");
            });
        // ToList creates the three entities now. A lazy query would create none before Execute and
        // new ones on each enumeration.
        var entities = Enumerable.Range(0, 3).Select(i => _context.CreateEntity().WithHealth(i)).ToList();

        Assert.Throws<InvalidOperationException>(system.Execute);
        // The failed batch was already taken out of the collector, so this call finds nothing and
        // attempts stays at 1.
        system.Execute();

        Assert.Equal(1, attempts);
        Assert.Equal(0, system.CollectedCount);
        Assert.All(entities, e => Assert.Equal(1, e.RetainCount));
    }

    [Fact]
    public void A_retry_after_a_throwing_run_does_not_trip_over_the_previous_retains()
    {
        var fail = true;
        var handled = new List<TestEntity>();
        var system = DelegateReactiveSystem.Create(
            _context,
            TestWorld.Matcher(TestWorld.Health).Added(),
            work: entities =>
            {
                if (fail)
                {
                    throw new InvalidOperationException("work failed");
                }

                handled.AddRange(entities);
            });
        var entity = _context.CreateEntity().WithHealth(1);
        Assert.Throws<InvalidOperationException>(system.Execute);

        fail = false;
        // A failed run isn't delivered again, so a new change is needed to collect the entity.
        // Retaining twice with one owner throws, so a retain left by the failed run would show up
        // here.
        entity.ReplaceHealth(2);
        system.Execute();

        Assert.Equal([entity], handled);
        Assert.Equal(1, entity.RetainCount);
    }

    [Fact]
    public void A_destroyed_entity_reaches_the_filter_and_is_released_after_the_run()
    {
        var filtered = new List<(TestEntity Entity, bool Enabled)>();
        var worked = 0;
        var system = DelegateReactiveSystem.Create(
            _context,
            TestWorld.Matcher(TestWorld.Health).Added(),
            e =>
            {
                // Recorded before the component check, so the list shows what reached the filter
                // even when the filter rejects it.
                filtered.Add((e, e.isEnabled));
                return e.HasComponent(TestWorld.Health);
            },
            _ => worked++);
        var entity = _context.CreateEntity().WithHealth(1);
        // The reset destroys the entity while it is still collected; the collector's retain keeps
        // it from being fully released before the run.
        _context.Reset();

        system.Execute();

        // The entity arrives disabled and without its Health component, so a filter has to cope
        // with that state, and the work isn't called.
        Assert.Equal([(entity, false)], filtered);
        Assert.Equal(0, worked);
        // Zero, not one: the context let go at the reset and the system after the run.
        Assert.Equal(0, entity.RetainCount);
        Assert.Equal(0, _context.RetainedEntitiesCount);
    }

    [Fact]
    public void Deactivate_releases_and_stops_collecting_clear_only_releases()
    {
        var runs = 0;
        var system = DelegateReactiveSystem.Create(_context, TestWorld.Matcher(TestWorld.Health).Added(), work: _ => runs++);
        var entity = _context.CreateEntity().WithHealth(1);

        // Clear drops the entity already collected but leaves the system listening.
        system.Clear();
        system.Execute();
        Assert.Equal(0, runs);

        system.Deactivate();
        // This change happens while the system is inactive and is lost; activating later doesn't
        // bring it back.
        entity.ReplaceHealth(2);
        system.Execute();
        Assert.Equal(0, runs);
        Assert.Equal(1, entity.RetainCount);

        system.Activate();
        // Collecting resumes only with changes made after activation, so one more replace gives
        // exactly one run.
        entity.ReplaceHealth(3);
        system.Execute();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Removed_trigger_sees_a_replace_and_its_filter_can_drop_it()
    {
        var removals = new List<TestEntity>();
        var system = DelegateReactiveSystem.Create(
            _context,
            TestWorld.Matcher(TestWorld.Health).Removed(),
            e => !e.HasComponent(TestWorld.Health),
            removals.AddRange);
        var replaced = _context.CreateEntity().WithHealth(1);
        var removed = _context.CreateEntity().WithHealth(1);

        // A replace counts as a removal followed by an add, so both entities are collected. The
        // filter drops this one because it has Health again by the time of the run.
        replaced.ReplaceHealth(2);
        removed.RemoveComponent(TestWorld.Health);
        system.Execute();

        Assert.Equal([removed], removals);
    }
}
