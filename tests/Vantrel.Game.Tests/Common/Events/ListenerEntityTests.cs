/*
 * Checks that ListenerEntity.Create and Drop manage the entity that carries a view's listener,
 * using separate contexts for each test. Drop takes the variable by reference and leaves it null,
 * whether the entity is alive, gone with a reset or was never created.
 */
using Vantrel.Common;

namespace Vantrel.Game.Tests.Common.Events;

public sealed class ListenerEntityTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void A_dropped_game_listener_is_called_no_more_and_leaves_no_entity()
    {
        var events = new AnyPausedEventSystem(_contexts);
        var before = _contexts.game.Count;
        GameEntity? listener = ListenerEntity.Create(_contexts.game);
        var view = new PauseView();
        listener.AddAnyPausedListener(view);

        _contexts.game.isPaused = true;
        events.Execute();
        ListenerEntity.Drop(ref listener);
        // Pausing has to change again after the drop; without a new change, a call count of 1
        // would prove nothing.
        _contexts.game.isPaused = false;
        _contexts.game.isPaused = true;
        events.Execute();

        Assert.Equal(1, view.Calls);
        Assert.Null(listener);
        // The one extra entity belongs to isPaused; a listener entity left behind would make it
        // two.
        Assert.Equal(before + 1, _contexts.game.Count);
    }

    [Fact]
    public void Dropping_after_a_context_reset_or_before_any_start_does_nothing_but_forget()
    {
        MetaEntity? listener = ListenerEntity.Create(_contexts.meta);
        MetaEntity? never = null;
        _contexts.Reset();

        ListenerEntity.Drop(ref listener);
        ListenerEntity.Drop(ref never);

        Assert.Null(listener);
        Assert.Null(never);
        Assert.Equal(0, _contexts.meta.Count);
    }

    private sealed class PauseView : IAnyPausedListener
    {
        public int Calls { get; private set; }

        public void OnAnyPaused(GameEntity entity) => Calls++;
    }
}
