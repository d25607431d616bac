/*
 * Checks how raw input becomes per-frame state. The tests set pointer, keys and text on the host's
 * input, then call StepFrames, and only then read State; a change is not visible before a frame
 * has run. Presses, releases and typed text last for one frame, while held states last until they
 * are let go.
 */
using System.Numerics;
using Vantrel.Engine.Testing;

namespace Vantrel.Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private InputState State => _host.Runtime.Input;

    [Fact]
    public void Pointer_press_and_release_hold_for_one_frame_each()
    {
        _host.Input.PointerPosition = new Vector2(10f, 20f);
        _host.Input.PointerHeld = true;
        _host.StepFrames(1);
        Assert.True(State.PointerPressed && State.PointerHeld && !State.PointerReleased);
        Assert.Equal(new Vector2(10f, 20f), State.PointerPosition);

        _host.Input.PointerPosition = new Vector2(15f, 20f);
        _host.StepFrames(1);
        Assert.False(State.PointerPressed);
        Assert.True(State.PointerHeld);
        // The delta is the movement since the previous frame: 15 - 10 = 5.
        Assert.Equal(new Vector2(5f, 0f), State.PointerDelta);

        _host.Input.PointerHeld = false;
        _host.StepFrames(1);
        Assert.True(State.PointerReleased && !State.PointerHeld);
        // Nothing changes before this step, so the release must clear by itself.
        _host.StepFrames(1);
        Assert.False(State.PointerReleased);
    }

    [Fact]
    public void A_click_and_a_key_tap_are_seen_by_exactly_one_frame()
    {
        _host.Input.Click(new Vector2(3f, 4f));
        _host.Input.Press(Key.Escape);
        _host.Input.Type("ab");
        _host.StepFrames(1);

        // A click presses and releases within one frame, so both edges are reported while held is
        // already false.
        Assert.True(State.PointerPressed && State.PointerReleased && !State.PointerHeld);
        // Escape is what sets BackPressed here.
        Assert.True(State.BackPressed);
        Assert.False(State.IsKeyHeld(Key.Escape));
        Assert.Equal(['a', 'b'], State.TypedCharacters);

        _host.StepFrames(1);
        Assert.False(State.PointerPressed || State.PointerReleased || State.BackPressed);
        Assert.Empty(State.TypedCharacters);
    }

    [Fact]
    public void Held_keys_report_pressed_once_and_released_when_let_go()
    {
        _host.Input.SetKeyHeld(Key.A, held: true);
        _host.StepFrames(1);
        Assert.True(State.IsKeyPressed(Key.A) && State.IsKeyHeld(Key.A));
        // The key stays down across this frame, so pressed ends while held goes on.
        _host.StepFrames(1);
        Assert.False(State.IsKeyPressed(Key.A));
        Assert.True(State.IsKeyHeld(Key.A));

        _host.Input.SetKeyHeld(Key.A, held: false);
        _host.StepFrames(1);
        Assert.True(State.IsKeyReleased(Key.A));
        Assert.False(State.IsKeyHeld(Key.A));
    }
}
