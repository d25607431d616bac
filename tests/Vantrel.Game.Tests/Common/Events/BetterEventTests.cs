/*
 * Pins down how BetterEvent stores and calls its listeners: their order, duplicates, changes made
 * during an invocation, removal by equality and exceptions, then the typed variant. Most listeners
 * append a name to _calls, which the test compares with the expected sequence. xUnit creates a new
 * instance for each case, so the event and the list start empty.
 */
using Vantrel.Common;

namespace Vantrel.Game.Tests.Common.Events;

public class BetterEventTests
{
    private readonly BetterEvent _event = new(BetterEvent.DefaultCapacity);
    private readonly List<string> _calls = [];

    [Fact]
    public void An_invocation_without_listeners_does_nothing()
    {
        _event.Invoke();

        Assert.Equal(0, _event.Count);
    }

    [Fact]
    public void Listeners_run_in_the_order_they_were_added_and_a_duplicate_runs_twice()
    {
        Action a = () => _calls.Add("a");
        _event.Add(a);
        _event.Add(() => _calls.Add("b"));
        _event.Add(a);

        _event.Invoke();

        Assert.Equal(["a", "b", "a"], _calls);
    }

    [Fact]
    public void A_listener_added_during_an_invocation_runs_at_its_end()
    {
        // The late listener lands behind b while the walk is still going on, so the same pass
        // reaches it last. A second Invoke would add yet another one.
        _event.Add(() =>
        {
            _calls.Add("a");
            _event.Add(() => _calls.Add("late"));
        });
        _event.Add(() => _calls.Add("b"));

        _event.Invoke();

        Assert.Equal(["a", "b", "late"], _calls);
    }

    [Theory]
    [InlineData("b", new[] { "a", "b" }, new[] { "a", "c" })] // b removes itself: c moves into its place and misses the pass
    [InlineData("a", new[] { "a", "b" }, new[] { "b", "c" })] // an earlier listener removed: c is skipped as well
    [InlineData("c", new[] { "a", "b" }, new[] { "a", "b" })] // a later listener removed is not called
    public void A_removal_during_an_invocation_follows_the_index_walk(string removedByB, string[] firstPass, string[] secondPass)
    {
        // Each listener looks up the one to remove when it runs, not when it is created, because
        // b's lambda is built before c exists.
        var listeners = new Dictionary<string, Action>();
        // Limits the removal to the first pass, so that the second pass shows the list that
        // remains.
        var removed = false;
        foreach (var name in new[] { "a", "b", "c" })
        {
            listeners[name] = () =>
            {
                _calls.Add(name);
                if (name == "b" && !removed)
                {
                    removed = true;
                    // With "a", b runs at index 1 and removes index 0. The list is then b, c, and
                    // the next index, 2, is already past its end, so c misses this pass.
                    _event.Remove(listeners[removedByB]);
                }
            };
            _event.Add(listeners[name]);
        }

        _event.Invoke();
        Assert.Equal(firstPass, _calls);

        _calls.Clear();
        _event.Invoke();
        Assert.Equal(secondPass, _calls);
    }

    [Fact]
    public void Remove_takes_out_the_first_equal_entry_only()
    {
        var target = new Counter();
        _event.Add(target.Increment);
        _event.Add(target.Increment);

        // Each method group creates a new delegate, and delegates are equal when target and method
        // are. Another Counter's Increment therefore matches nothing, while the next call removes
        // one of the two entries.
        _event.Remove(new Counter().Increment);
        _event.Remove(target.Increment);
        _event.Invoke();

        Assert.Equal(1, target.Count);
        Assert.True(_event.Contains(target.Increment));
    }

    [Fact]
    public void A_listener_that_throws_stops_the_invocation_and_reaches_the_caller()
    {
        _event.Add(() => throw new InvalidOperationException("listener failed"));
        _event.Add(() => _calls.Add("after"));

        Assert.Throws<InvalidOperationException>(_event.Invoke);
        // The second listener comes after the one that throws, so it must not have run.
        Assert.Empty(_calls);
    }

    [Fact]
    public void The_typed_event_passes_its_argument_and_knows_its_listeners()
    {
        var typed = new BetterEvent<bool>(BetterEvent.DefaultCapacity);
        var seen = new List<bool>();
        Action<bool> listener = seen.Add;
        typed.Add(listener);

        typed.Invoke(true);
        typed.Invoke(false);
        // The third Invoke comes after this removal and must leave no trace in seen.
        typed.Remove(listener);
        typed.Invoke(true);

        Assert.Equal([true, false], seen);
        Assert.False(typed.Contains(listener));
    }

    private sealed class Counter
    {
        public int Count { get; private set; }

        public void Increment() => Count++;
    }
}
