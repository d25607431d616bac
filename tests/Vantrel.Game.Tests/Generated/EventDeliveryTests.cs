/*
 * Pins when and in what order component changes reach registered listeners. Most tests build the
 * event systems first, register a Recorder on listener entities, change components and then call
 * Execute, which delivers what was collected since the previous run. A log entry gives the
 * callback, the entity's creation index counted from 0, and any field values, so the order in
 * which a test creates its entities decides the numbers it expects. _contexts and _log are fresh
 * for every test because xUnit builds a new instance each time.
 */
namespace Vantrel.Game.Tests.EntityModel;

public sealed class EventDeliveryTests
{
    private readonly Contexts _contexts = new();
    private readonly List<string> _log = [];

    [Fact]
    public void Replacements_between_runs_are_delivered_once_with_the_values_at_the_run()
    {
        var events = new GameEventSystems(_contexts);
        _contexts.game.CreateEntity().AddAnyWaveListener(new Recorder(_log));
        _contexts.game.ReplaceWave(0, 0);
        // The first replace creates entity 1 and this one changes its values before any run, so a
        // single callback arrives with 1 and 2, and the 0, 0 state goes unreported.
        _contexts.game.ReplaceWave(1, 2);

        events.Execute();
        events.Execute();

        Assert.Equal(["OnAnyWave 1 1 2"], _log);
    }

    [Fact]
    public void Health_and_killed_listeners_run_in_the_order_of_the_group()
    {
        var events = new GameEventSystems(_contexts);
        var recorder = new Recorder(_log);
        var listeners = _contexts.game.CreateEntity();
        listeners.AddAnyHealthListener(recorder);
        listeners.AddAnyKilledListener(recorder);
        var enemy = _contexts.game.CreateEntity();
        enemy.AddHealthListener(recorder);
        enemy.AddKilledListener(recorder);

        enemy.ReplaceHealth(0);
        enemy.isKilled = true;
        events.Execute();

        // The any-entity callback comes before the own-entity one for health but after it for
        // killed, so the order belongs to the sequence of systems in the group and is no general
        // rule.
        Assert.Equal(["OnAnyHealth 1 0", "OnHealth 1 0", "OnKilled 1", "OnAnyKilled 1"], _log);
    }

    [Fact]
    public void A_listener_is_called_once_per_registration()
    {
        var events = new GameEventSystems(_contexts);
        var twice = new Recorder(_log, "twice");
        var shared = new Recorder(_log, "shared");
        var first = _contexts.game.CreateEntity();
        first.AddAnyHealthListener(twice);
        // Registering the same recorder again on one entity counts as a second registration, and
        // the shared one is not merged across entities: 2 + 1 + 1 gives four calls for a single
        // change.
        first.AddAnyHealthListener(twice);
        first.AddAnyHealthListener(shared);
        _contexts.game.CreateEntity().AddAnyHealthListener(shared);

        _contexts.game.CreateEntity().AddHealth(7);
        events.Execute();

        Assert.Equal(["twice: OnAnyHealth 2 7", "twice: OnAnyHealth 2 7", "shared: OnAnyHealth 2 7", "shared: OnAnyHealth 2 7"], _log);
    }

    [Fact]
    public void Listeners_registered_during_a_delivery_hear_only_later_changes()
    {
        var events = new GameEventSystems(_contexts);
        var listenerEntity = _contexts.game.CreateEntity();
        var first = new Recorder(_log, "first");
        var late = new Recorder(_log, "late");
        var newEntity = new Recorder(_log, "new entity");
        first.OnCall = () =>
        {
            // Cleared first so that the second run does not register the listeners again. The
            // callback extends both the listeners of the current entity and the set of listener
            // entities, and neither addition may join the pass under way.
            first.OnCall = null;
            listenerEntity.AddAnyHealthListener(late);
            _contexts.game.CreateEntity().AddAnyHealthListener(newEntity);
        };
        listenerEntity.AddAnyHealthListener(first);
        var target = _contexts.game.CreateEntity();

        target.ReplaceHealth(3);
        events.Execute();
        target.ReplaceHealth(2);
        events.Execute();

        Assert.Equal(["first: OnAnyHealth 1 3", "first: OnAnyHealth 1 2", "late: OnAnyHealth 1 2", "new entity: OnAnyHealth 1 2"], _log);
    }

    [Fact]
    public void A_listener_entity_destroyed_or_emptied_earlier_in_the_pass_is_skipped()
    {
        var events = new GameEventSystems(_contexts);
        var first = _contexts.game.CreateEntity();
        var destroyed = _contexts.game.CreateEntity();
        var emptied = _contexts.game.CreateEntity();
        var acting = new Recorder(_log, "first");
        // One listener entity disappears and another loses its listener component while the pass
        // is still going. Both come after the acting one, so a list of listeners fixed at the
        // start must be checked again before each call.
        acting.OnCall = () =>
        {
            destroyed.Destroy();
            emptied.RemoveAnyHealthListener();
        };
        first.AddAnyHealthListener(acting);
        destroyed.AddAnyHealthListener(new Recorder(_log, "destroyed"));
        emptied.AddAnyHealthListener(new Recorder(_log, "emptied"));

        _contexts.game.CreateEntity().AddHealth(1);
        events.Execute();

        Assert.Equal(["first: OnAnyHealth 3 1"], _log);
    }

    [Fact]
    public void An_own_entity_listener_destroyed_earlier_in_the_pass_is_skipped()
    {
        var events = new GameEventSystems(_contexts);
        var first = _contexts.game.CreateEntity();
        var second = _contexts.game.CreateEntity();
        // Both health changes are already collected when this callback destroys the second entity,
        // so its pending change has to be dropped.
        var acting = new Recorder(_log, "first") { OnCall = () => second.Destroy() };
        first.AddHealthListener(acting);
        second.AddHealthListener(new Recorder(_log, "second"));

        first.AddHealth(1);
        second.AddHealth(2);
        events.Execute();

        Assert.Equal(["first: OnHealth 0 1"], _log);
    }

    [Fact]
    public void A_flag_set_and_cleared_between_runs_reaches_only_the_removed_listeners()
    {
        var events = new GameEventSystems(_contexts);
        var recorder = new Recorder(_log);
        var listeners = _contexts.game.CreateEntity();
        listeners.AddAnyPausedListener(recorder);
        listeners.AddAnyPausedRemovedListener(recorder);

        _contexts.game.isPaused = true;
        // The added listener hears nothing, because the flag is absent by the time of the run,
        // while the removal is still reported for entity 1. Setting the flag again later makes a
        // new entity, hence index 2.
        _contexts.game.isPaused = false;
        events.Execute();
        _contexts.game.isPaused = true;
        events.Execute();

        Assert.Equal(["OnAnyPausedRemoved 1", "OnAnyPaused 2"], _log);
    }

    [Fact]
    public void A_component_removed_and_added_again_between_runs_reaches_only_the_added_listener()
    {
        var events = new GameEventSystems(_contexts);
        var recorder = new Recorder(_log);
        var cell = _contexts.game.CreateEntity();
        var item = _contexts.game.CreateEntity();
        var config = new CellItemConfig { displayName = "sword" };
        cell.AddCellItemListener(recorder);
        cell.AddCellItemRemovedListener(recorder);
        cell.AddCellItem(config, item);
        // Uses up the first addition, so the next run sees just the remove and re-add.
        events.Execute();

        cell.RemoveCellItem();
        // The component is present again at the run, so the addition is delivered, even with
        // identical values, and the removal is not.
        cell.AddCellItem(config, item);
        events.Execute();
        cell.RemoveCellItem();
        events.Execute();

        Assert.Equal(["OnCellItem 0 sword 1", "OnCellItem 0 sword 1", "OnCellItemRemoved 0"], _log);
    }

    [Fact]
    public void Meta_changes_reach_any_entity_listeners_with_the_fields_of_the_latest_instance()
    {
        var events = new MetaEventSystems(_contexts);
        _contexts.meta.CreateEntity().AddAnyGameStateListener(new Recorder(_log));

        _contexts.meta.ReplaceGameState(GameState.MainMenu, GameState.None);
        _contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.MainMenu);
        events.Execute();

        Assert.Equal(["OnAnyGameState 1 Gameplay MainMenu"], _log);
    }

    [Fact]
    public void The_input_event_group_delivers_presses_and_releases_when_run()
    {
        var events = new InputEventSystems(_contexts);
        var recorder = new Recorder(_log);
        var listeners = _contexts.input.CreateEntity();
        listeners.AddAnyPressedListener(recorder);
        listeners.AddAnyPressedRemovedListener(recorder);
        var pointer = _contexts.input.CreateEntity();

        pointer.isPressed = true;
        events.Execute();
        pointer.isPressed = false;
        events.Execute();

        Assert.Equal(["OnAnyPressed 1", "OnAnyPressedRemoved 1"], _log);
    }

    [Fact]
    public void Changes_made_before_the_group_exists_are_not_delivered()
    {
        _contexts.game.CreateEntity().AddAnyWaveListener(new Recorder(_log));
        _contexts.game.ReplaceWave(1, 1);

        // Wave is present and a listener is waiting, but collecting starts when the systems are
        // constructed and existing state is not replayed.
        new GameEventSystems(_contexts).Execute();

        Assert.Empty(_log);
    }

    [Fact]
    public void A_throwing_listener_ends_the_pass_and_its_system_releases_what_it_retained()
    {
        var system = new AnyHealthEventSystem(_contexts);
        var thrower = new Recorder(_log) { OnCall = () => throw new InvalidOperationException("listener failed") };
        _contexts.game.CreateEntity().AddAnyHealthListener(thrower);
        var first = _contexts.game.CreateEntity();
        var second = _contexts.game.CreateEntity();
        first.AddHealth(1);
        second.AddHealth(2);

        Assert.Throws<InvalidOperationException>(system.Execute);
        // Read before the second run, which could otherwise release the entities itself and hide a
        // leak.
        var retained = first.IsRetainedBy(system) || second.IsRetainedBy(system);
        thrower.OnCall = null;
        // One delivery is expected over both runs, so the change to second is dropped with the
        // failed pass and not retried.
        system.Execute();

        Assert.False(retained);
        Assert.Equal(["OnAnyHealth 1 1"], _log);
    }
}
