/*
 * Checks how scene components react to signals, which travel as entities in the meta context. Add
 * builds a scene object around one component and brings it into the core scene, and Send creates a
 * signal entity; both then step one frame, so the reactions have run by the time a test reads the
 * state. xUnit creates the class anew for each test case, so the booted game and the three signals
 * are never shared between cases, and Dispose ends the game.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Progression;

[Collection(BootedGameCollection.Name)]
public sealed class SignalTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();
    private readonly Signal _on = new();
    private readonly Signal _off = new();
    private readonly Signal _other = new();

    public static TheoryData<bool, string, bool> Switches => new()
    {
        // starts active, signal sent -> active after
        { false, "on", true },
        { true, "off", false },
        { true, "other", true },
        { false, "other", false },
        { false, "both", true },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void An_object_switches_on_and_off_for_its_signals_and_ignores_others(bool startActive, string sent, bool expected)
    {
        var both = new Signal();
        // The signal named both goes into the two lists at once. Its row starts inactive and
        // expects active, so activation has to win there.
        var target = Add<ActivateOnSignal>(a =>
        {
            a.startActive = startActive;
            a.activateSignals.AddRange([_on, both]);
            a.deactivateSignals.AddRange([_off, both]);
        });
        Assert.Equal(startActive, target.SceneObject.ActiveSelf);

        // A name without an arm of its own, "other" included, becomes _other, which is in neither
        // list.
        Send(sent switch { "on" => _on, "off" => _off, "both" => both, _ => _other });

        Assert.Equal(expected, target.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// _other is in both lists, so the third Send alone must add the last two entries, "activate"
    /// before "deactivate"; the first two entries come from _on and _off.
    /// </summary>
    [Fact]
    public void A_signal_in_both_lists_invokes_both_events_in_order()
    {
        var calls = new List<string>();
        var invoke = Add<InvokeOnSignal>(i =>
        {
            i.activateSignals.AddRange([_on, _other]);
            i.deactivateSignals.AddRange([_off, _other]);
        });
        invoke.OnActivateSignal.Add(() => calls.Add("activate"));
        invoke.OnDeactivateSignal.Add(() => calls.Add("deactivate"));

        Send(_on);
        Send(_off);
        Send(_other);

        Assert.Equal(["activate", "deactivate", "activate", "deactivate"], calls);
    }

    [Fact]
    public void A_signal_window_opens_and_closes_on_its_signals()
    {
        var view = Add<SignalWindow>(w =>
        {
            w.openSignals.Add(_on);
            w.closeSignals.Add(_off);
        }, o =>
        {
            // Add runs this callback before it adds SignalWindow, so the Window is already on the
            // object when the signal component arrives.
            o.AddComponent<CanvasGroup>();
            o.AddComponent<Window>();
        });
        var window = view.GetComponent<Window>()!;
        // Closed by hand first, so the window can only be active below because _on opened it.
        window.Close();

        Send(_on);
        Assert.True(window.IsActive);
        Send(_other);
        Assert.True(window.IsActive);
        Send(_off);
        Assert.False(window.IsActive);
    }

    [Fact]
    public void A_signal_button_sends_its_signal_for_one_frame_and_a_signal_event_sends_its_list_in_order()
    {
        var received = new List<Signal>();
        var invoke = Add<InvokeOnSignal>(i => i.activateSignals.AddRange([_on, _off]));
        invoke.OnActivateSignal.Add(() => received.Add(_on));
        var button = Add<SignalButton>(b => b.signal = _on, o => o.AddComponent<Button>());
        var face = button.GetComponent<Button>()!;

        // No frame is stepped between Submit and the first check, so the signal entity must exist
        // at once. The single step then both delivers it to InvokeOnSignal and removes it, which
        // leaves one entry in received.
        face.Submit();
        Assert.Single(_game.Contexts.meta.GetGroup(MetaMatcher.Signal).GetEntities());
        _game.Host.StepFrames(1);
        Assert.Empty(_game.Contexts.meta.GetGroup(MetaMatcher.Signal).GetEntities());
        Assert.Single(received);

        var sender = Add<SignalEvent>(e => e.signals.AddRange([_off, _on]));
        sender.Signal();
        // Read before any further frame, while both entities still exist; the list order, _off
        // then _on, must be kept.
        Assert.Equal([_off, _on], _game.Contexts.meta.GetGroup(MetaMatcher.Signal).GetEntities().Select(e => e.signal.value));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The order matters: companion components first, then T and its settings, and only then the
    /// scene. The component is therefore fully configured when its object joins the scene, and the
    /// stepped frame lets it start before the test goes on.
    /// </summary>
    private T Add<T>(Action<T> setUp, Action<SceneObject>? more = null)
        where T : SceneComponent, new()
    {
        var root = SceneObject.CreateWithRect(typeof(T).Name);
        more?.Invoke(root);
        setUp(root.AddComponent<T>());
        _game.CoreScene.Add(root);
        _game.Host.StepFrames(1);
        return root.GetComponent<T>()!;
    }

    private void Send(Signal signal)
    {
        _game.Contexts.meta.CreateEntity().AddSignal(signal);
        _game.Host.StepFrames(1);
    }
}
