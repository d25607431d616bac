using System.Runtime.InteropServices;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>
/// Input made up on the X display through its test extension, as a device would send it: each call
/// is flushed to the server at once, so a press and its release arrive between two frames together.
/// </summary>
internal sealed class FakeX11Input : IDisposable
{
    private readonly nint _display;

    public FakeX11Input()
    {
        _display = XOpenDisplay(0);
        if (_display == 0)
        {
            throw new InvalidOperationException("No X display to send input to.");
        }
    }

    public void MovePointer(int x, int y)
    {
        _ = XTestFakeMotionEvent(_display, -1, x, y, 0);
        _ = XFlush(_display);
    }

    /// <summary>Presses and releases the primary button in one batch.</summary>
    public void Tap()
    {
        _ = XTestFakeButtonEvent(_display, 1, 1, 0);
        _ = XTestFakeButtonEvent(_display, 1, 0, 0);
        _ = XFlush(_display);
    }

    /// <summary>Presses and releases the key of an X key symbol (as 0x61 for "a") in one batch.</summary>
    public void TapKey(ulong keySymbol)
    {
        var code = XKeysymToKeycode(_display, keySymbol);
        _ = XTestFakeKeyEvent(_display, code, 1, 0);
        _ = XTestFakeKeyEvent(_display, code, 0, 0);
        _ = XFlush(_display);
    }

    /// <summary>Waits until the server has handled everything sent.</summary>
    public void Sync() => _ = XSync(_display, 0);

    public void Dispose() => _ = XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(nint display, ulong keySymbol);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);
}
