/*
 * Checks how ApplicationEventManager relays the engine's quit and pause events to its two listener
 * lists. xUnit creates the class anew for each test, so the constructor's listeners write to an
 * empty call log each time. A test then raises engine events around Init or Dispose and compares
 * the log.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Common.Application;

public class ApplicationEventManagerTests
{
    private readonly ApplicationEvents _engineEvents = new();
    private readonly ApplicationEventManager _manager = new();
    private readonly List<string> _calls = [];

    public ApplicationEventManagerTests()
    {
        _manager.ApplicationQuit.Add(() => _calls.Add("quit"));
        _manager.ApplicationPause.Add(paused => _calls.Add(paused ? "pause" : "resume"));
    }

    [Fact]
    public void Both_lists_exist_before_the_container_initialises_the_manager()
    {
        // Nothing connects the manager to these events before Init, so the raise reaches no
        // listener, while the list already holds the one added in the constructor.
        _engineEvents.RaisePause(true);

        Assert.Equal(1, _manager.ApplicationQuit.Count);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Engine_quit_pause_and_resume_reach_the_lists()
    {
        _manager.Init(_engineEvents);

        _engineEvents.RaisePause(true);
        _engineEvents.RaisePause(false);
        _engineEvents.RaiseQuit();
        // The repeated quit must leave no second entry in the log.
        _engineEvents.RaiseQuit();

        Assert.Equal(["pause", "resume", "quit"], _calls);
    }

    [Fact]
    public void A_second_initialisation_is_refused_so_events_are_never_relayed_twice()
    {
        _manager.Init(_engineEvents);

        // The refused call passes a different event source, and the first link must survive it:
        // one quit still gives exactly one entry.
        Assert.Throws<InvalidOperationException>(() => _manager.Init(new ApplicationEvents()));
        _engineEvents.RaiseQuit();
        Assert.Equal(["quit"], _calls);
    }

    [Fact]
    public void A_disposed_manager_relays_nothing_more_and_keeps_its_listeners()
    {
        _manager.Init(_engineEvents);
        _engineEvents.RaisePause(true);

        _manager.Dispose();
        _engineEvents.RaisePause(false);
        _engineEvents.RaiseQuit();

        Assert.Equal(["pause"], _calls);
        // Dispose cuts the link to the engine but does not empty the lists.
        Assert.Equal(1, _manager.ApplicationQuit.Count);
    }
}
