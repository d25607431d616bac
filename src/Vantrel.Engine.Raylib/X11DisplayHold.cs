using System.Runtime.InteropServices;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// One connection to the X display, opened before the first window and held for the rest of the
/// process. An X server whose last client leaves resets itself (a virtual display started without
/// <c>-noreset</c> does), and a window opened while it resets cannot reach it. Raylib does not stop
/// at that failure: it goes on to set up drawing through GL functions it never loaded and ends the
/// process. With this connection held the server keeps running between one window's close and the
/// next one's open, and a display that cannot be reached at all is known before Raylib is asked.
/// </summary>
/// <remarks>Raylib's windows on Linux are X windows, so there this is the window's precondition.</remarks>
internal static class X11DisplayHold
{
    private static readonly Lock _lock = new();
    private static nint _display;

    /// <summary>Holds the connection from now on; false when no X display can be reached. True at once on other systems.</summary>
    public static bool TryHold()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        lock (_lock)
        {
            if (_display != 0)
            {
                return true;
            }

            try
            {
                _display = XOpenDisplay(0);
            }
            catch (DllNotFoundException)
            {
                // Without Xlib the window library cannot open an X window either.
                return false;
            }

            return _display != 0;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);
}
