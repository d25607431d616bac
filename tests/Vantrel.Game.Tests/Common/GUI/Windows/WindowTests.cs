/*
 * Checks a window's opening, closing, events, per-frame callbacks and raycaster switching. The
 * constructor builds a visible Outer with a visible Inner inside it, and a separate hidden Top.
 * Probes and event listeners write to one journal, so its order shows what ran and when; tests
 * clear it after their set-up steps.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Windows;

public sealed class WindowTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly WindowScene _scene;
    private Window _outer = null!;
    private Window _inner = null!;
    private Window _top = null!;

    public WindowTests()
    {
        _scene = new WindowScene(scene =>
        {
            _outer = WindowScene.AddWindow(scene, "Outer", visible: true);
            _inner = WindowScene.AddWindow(scene, "Inner", visible: true, _outer.Transform);
            _top = WindowScene.AddWindow(scene, "Top", visible: false);
        });
        // Subscribing after the scene has loaded and stepped its first frame leaves the journal
        // empty at the start of a test. Outer gets no probe here.
        _inner.Subscribe(new UpdateProbe("inner", _journal));
        _top.Subscribe(new UpdateProbe("top", _journal));
        foreach (var window in new[] { _outer, _inner, _top })
        {
            window.Opened.Add(w => _journal.Add(w.Name + " opened"));
            window.Closed.Add(w => _journal.Add(w.Name + " closed"));
        }
    }

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Open_shows_the_group_and_raises_opened_even_when_visible_already(bool visibleBefore)
    {
        _top.Group.SetActive(visibleBefore);

        _top.Open();

        AssertShown(_top.Group, shown: true);
        Assert.Equal(["Top opened"], _journal);
        Assert.True(_top.IsActive);
        // Visibility lives in the canvas group; the scene object stays active whether the window
        // is shown or hidden.
        Assert.True(_top.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Close_hides_a_visible_window_once_and_a_hidden_one_raises_nothing()
    {
        _top.Open();
        _journal.Clear();

        _top.Close();
        // The second call finds the window hidden and must not raise a second event.
        _top.Close();

        AssertShown(_top.Group, shown: false);
        Assert.Equal(["Top closed"], _journal);
        Assert.True(_top.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_window_fading_out_still_counts_as_visible_and_closes_again()
    {
        _top.Open();
        _top.Close();
        // Setting alpha by hand imitates a fade-out in progress: any such window is still visible,
        // so Close has work to do.
        _top.Group.Alpha = 0.3f;
        _journal.Clear();

        _top.Close();

        Assert.Equal(["Top closed"], _journal);
    }

    [Fact]
    public void The_per_frame_callback_reaches_only_windows_whose_every_ancestor_window_is_visible()
    {
        _scene.Host.StepFrames(1);
        Assert.Equal(["inner"], _journal);

        _journal.Clear();
        _outer.Close();
        _top.Open();
        // Closing and opening wrote event entries, which must go before the frame's callbacks are
        // compared.
        _journal.Clear();
        _scene.Host.StepFrames(1);

        // Inner is still active by its own state; it is Outer's being hidden that stops its
        // callback.
        Assert.True(_inner.IsActive);
        Assert.Equal(["top"], _journal);
    }

    [Fact]
    public void Nested_listeners_are_called_in_registration_order()
    {
        // Outer is the parent but subscribes after Inner, so the expected order shows that
        // registration decides and not the hierarchy.
        _outer.Subscribe(new UpdateProbe("second", _journal));

        _scene.Host.StepFrames(1);

        Assert.Equal(["inner", "second"], _journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_window_leaves_the_list_it_joined(bool nested)
    {
        var window = nested ? _inner : _top;
        // Top must be open, or its silence after the destruction would prove nothing.
        window.Open();
        window.SceneObject.Destroy();
        // This frame lets the destruction take effect, and what it writes is cleared before the
        // check.
        _scene.Host.StepFrames(1);
        _journal.Clear();

        _scene.Host.StepFrames(2);

        // The journal may still hold entries from the surviving window, so only the destroyed
        // one's name is looked for.
        Assert.DoesNotContain(nested ? "inner" : "top", _journal);
    }

    [Fact]
    public void Listeners_added_before_the_window_is_injected_are_kept()
    {
        var detached = SceneObject.CreateWithRect("Late");
        detached.AddComponent<CanvasGroup>().SetActive(false);
        var late = detached.AddComponent<Window>();
        late.Opened.Add(_ => _journal.Add("late opened"));
        // The window joins a running scene only now, after its listener was added, and the
        // listener must survive that step.
        _scene.Host.Runtime.Scenes.ActiveScene!.Add(detached);

        late.Open();

        Assert.Equal(["late opened"], _journal);
    }

    [Fact]
    public void A_raycaster_on_the_window_is_switched_with_its_visibility()
    {
        using var scene = new WindowScene(build =>
        {
            // The field now points to a window in this second scene, which has none of the
            // constructor's listeners.
            _top = WindowScene.AddWindow(build, "Screen", visible: false);
            // Canvas and raycaster are added after the Window component, so the window cannot rely
            // on finding them at the moment it is added itself.
            _top.SceneObject.AddComponent<Canvas>();
            _top.SceneObject.AddComponent<CanvasRaycaster>();
        });
        var canvas = _top.GetComponent<Canvas>()!;
        var raycaster = _top.GetComponent<CanvasRaycaster>()!;

        _top.Open();
        var hitWhileOpen = !CanvasRaycaster.Blocks(canvas);
        _top.Close();

        Assert.True(hitWhileOpen);
        Assert.False(raycaster.Enabled);
        // With its raycaster disabled, the canvas counts as blocked.
        Assert.True(CanvasRaycaster.Blocks(canvas));
    }

    private static void AssertShown(CanvasGroup group, bool shown)
    {
        Assert.Equal(shown ? 1f : 0f, group.Alpha);
        Assert.Equal(shown, group.Interactable);
        Assert.Equal(shown, group.BlocksRaycasts);
    }
}
