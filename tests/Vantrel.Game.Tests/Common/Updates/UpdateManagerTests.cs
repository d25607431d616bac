/*
 * Checks the order and the list handling of UpdateManager and LateUpdateManager by stepping a test
 * host and reading a shared call log. Both dispatchers sit on one scene object, and each Listener
 * writes its name to the log before running its optional action. Tests therefore compare the whole
 * log with the expected sequence, and a listener can change the subscriptions in the middle of a
 * pass.
 */
using Vantrel.Common;
using Vantrel.Engine.Testing;

namespace Vantrel.Game.Tests.Common.Updates;

public sealed class UpdateManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _calls = [];
    private readonly UpdateManager _update;
    private readonly LateUpdateManager _late;

    public UpdateManagerTests()
    {
        var scene = _host.LoadEmptyScene();
        var dispatch = scene.CreateObject("Update dispatch");
        _update = dispatch.AddComponent<UpdateManager>();
        _late = dispatch.AddComponent<LateUpdateManager>();
        // Runs one frame before any test subscribes, so the frames stepped later start with
        // dispatchers that have already been through a frame.
        _host.StepFrames(1);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_frame_calls_the_last_subscribed_first()
    {
        foreach (var name in new[] { "first", "second", "third" })
        {
            _update.Subscribe(new Listener(name, _calls));
        }

        _host.StepFrames(1);

        Assert.Equal(["third", "second", "first"], _calls);
    }

    [Fact]
    public void The_late_pass_runs_after_the_frame_pass()
    {
        _late.Subscribe(new Listener("late", _calls));
        _update.Subscribe(new Listener("frame", _calls));

        _host.StepFrames(2);

        Assert.Equal(["frame", "late", "frame", "late"], _calls);
    }

    [Fact]
    public void A_listener_subscribed_during_a_pass_waits_for_the_next_one()
    {
        var added = new Listener("added", _calls);
        // The action subscribes the same listener again on each pass, so the pass after the
        // removal must also log only the adder.
        _update.Subscribe(new Listener("adder", _calls, self => _update.Subscribe(added)));

        _host.StepFrames(1);
        Assert.Equal(["adder"], _calls);

        _calls.Clear();
        _update.UnSubscribe(added);
        // The second removal finds nothing to remove and must pass without an exception.
        _update.UnSubscribe(added);
        _host.StepFrames(1);
        Assert.Equal(["adder"], _calls);
    }

    [Fact]
    public void A_listener_may_unsubscribe_itself_during_its_callback()
    {
        _update.Subscribe(new Listener("stays", _calls));
        // Passes run from the last subscribed to the first, so "stays" comes after the removal and
        // would be the one skipped or repeated if the removal disturbed the pass.
        _update.Subscribe(new Listener("once", _calls, self => _update.UnSubscribe(self)));
        _update.Subscribe(new Listener("last", _calls));

        _host.StepFrames(2);

        Assert.Equal(["last", "once", "stays", "last", "stays"], _calls);
    }

    [Fact]
    public void The_installer_binds_the_scene_dispatchers_as_themselves()
    {
        var container = new Vantrel.Injection.InjectionContainer();
        container.Install(new UpdateManagerInstaller(_update, _late));
        container.Build();

        Assert.Same(_update, container.Resolve<UpdateManager>());
        Assert.Same(_late, container.Resolve<LateUpdateManager>());
    }

    private sealed class Listener(string name, List<string> calls, Action<Listener>? onCall = null) : IUpdateable
    {
        public void UpdateCallback()
        {
            // The name is logged first, so the call is on record whatever the action does to the
            // subscriptions.
            calls.Add(name);
            onCall?.Invoke(this);
        }
    }
}
