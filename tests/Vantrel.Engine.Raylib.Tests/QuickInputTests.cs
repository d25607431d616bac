/*
 * Sends pointer and key events while no frame is running and checks that the next frames report
 * one press and one release, with nothing left held. The constructor opens the window and puts the
 * pointer over it; each test then sends a tap, syncs, and lets CountOver run frames and add up
 * what the input state shows.
 */
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>Taps and key presses that begin and end between two frames of the real window, sent through the X display.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuickInputTests : IDisposable
{
    private readonly RaylibBackend _backend = new(new WindowOptions { Width = 540, Height = 960, TargetFrameRate = 0 });
    private readonly EngineRuntime _runtime;
    private readonly FakeX11Input _fake = new();

    public QuickInputTests()
    {
        _runtime = new EngineRuntime(_backend);
        var window = Rl.GetWindowPosition();
        // The pointer moves in screen coordinates, so the window's position is added to the centre
        // of its 540x960 area.
        _fake.MovePointer((int)window.X + 270, (int)window.Y + 480);
        Frames(5);
    }

    public void Dispose()
    {
        // The runtime goes before the backend it was built on.
        _fake.Dispose();
        _runtime.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void A_tap_between_two_frames_is_seen_once()
    {
        _fake.Tap();
        _fake.Sync();

        var (pressed, released) = CountOver(5, static input => (input.PointerPressed, input.PointerReleased));

        // A lost tap would give 0 here, and one reported on several frames more than 1.
        Assert.Equal((1, 1), (pressed, released));
        Assert.False(_runtime.Input.PointerHeld);
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_is_seen_once()
    {
        _fake.TapKey(0x61);
        _fake.Sync();

        var (pressed, released) = CountOver(5, static input => (input.IsKeyPressed(Key.A), input.IsKeyReleased(Key.A)));

        Assert.Equal((1, 1), (pressed, released));
        Assert.False(_runtime.Input.IsKeyHeld(Key.A));
    }

    private (int Pressed, int Released) CountOver(int frames, Func<InputState, (bool Pressed, bool Released)> read)
    {
        var pressed = 0;
        var released = 0;
        for (var i = 0; i < frames; i++)
        {
            _runtime.RunFrame();
            var (p, r) = read(_runtime.Input);
            pressed += p ? 1 : 0;
            released += r ? 1 : 0;
            // Five pauses spread the count over at least 50 ms, so an event that arrives a little
            // late is still seen.
            Thread.Sleep(10);
        }

        return (pressed, released);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _runtime.RunFrame();
            Thread.Sleep(10);
        }
    }
}
