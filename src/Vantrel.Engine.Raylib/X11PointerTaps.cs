using System.Runtime.InteropServices;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// Counts the primary button's presses and releases as the X server reports them, one by one, on a
/// connection of its own (the input extension's raw events, which any client may receive). Raylib
/// keeps only the button's state at each poll, so a tap that begins and ends between two polls (a
/// touchpad's tap-to-click sends both at once) leaves no trace there; these counts show it.
/// </summary>
/// <remarks>
/// Raw events are the whole display's: the caller counts a tap as its own only while the pointer is
/// over its window. Made with <see cref="TryOpen"/>, which gives null where there is no X display
/// (Wayland without X, other systems) or no input extension; then nothing is counted.
/// </remarks>
internal sealed class X11PointerTaps : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;
    private const int EventSize = 192;
    private const int CookieExtensionOffset = 32;
    private const int CookieTypeOffset = 36;
    private const int CookieDataOffset = 48;
    private const int RawDetailOffset = 56;

    private static bool _selectionFailed;

    private readonly nint _display;
    private readonly int _extension;
    private readonly nint _event = Marshal.AllocHGlobal(EventSize);
    private bool _down;
    private bool _disposed;

    private X11PointerTaps(nint display, int extension)
    {
        _display = display;
        _extension = extension;
    }

    /// <summary>Starts counting, or returns null where the system offers no raw pointer events.</summary>
    public static X11PointerTaps? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var extension, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            var bits = new byte[4];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            if (!TrySelectRawButtons(display, bits))
            {
                _ = XCloseDisplay(display);
                return null;
            }

            return new X11PointerTaps(display, extension);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Asks for the raw button events, waiting for the server's answer with an error handler of its
    /// own in place: Xlib's default one ends the process on any error, which a refusal here must not.
    /// After this the connection only reads events, which raise no errors.
    /// </summary>
    private static unsafe bool TrySelectRawButtons(nint display, byte[] bits)
    {
        _selectionFailed = false;
        var previous = XSetErrorHandler(&OnSelectionError);
        try
        {
            fixed (byte* maskBits = bits)
            {
                var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = bits.Length, Mask = (nint)maskBits };
                _ = XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
                _ = XSync(display, 0);
            }
        }
        finally
        {
            _ = XSetErrorHandler(previous);
        }

        return !_selectionFailed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnSelectionError(nint display, nint error)
    {
        _selectionFailed = true;
        return 0;
    }

    /// <summary>
    /// Reads what the server reported since the last call and returns how many taps of the primary
    /// button were completed (a press followed by its release) meanwhile.
    /// </summary>
    public int TakeCompletedTaps()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var completed = 0;
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent
                || Marshal.ReadInt32(_event, CookieExtensionOffset) != _extension
                || XGetEventData(_display, _event) == 0)
            {
                continue;
            }

            try
            {
                var type = Marshal.ReadInt32(_event, CookieTypeOffset);
                var data = Marshal.ReadIntPtr(_event, CookieDataOffset);
                if (data == 0 || Marshal.ReadInt32(data, RawDetailOffset) != PrimaryButton)
                {
                    continue;
                }

                if (type == RawButtonPress)
                {
                    _down = true;
                }
                else if (type == RawButtonRelease && _down)
                {
                    _down = false;
                    completed++;
                }
            }
            finally
            {
                XFreeEventData(_display, _event);
            }
        }

        return completed;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public nint Mask;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern unsafe delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [DllImport("libX11.so.6")]
    private static extern int XPending(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(nint display, nint xEvent);

    [DllImport("libX11.so.6")]
    private static extern int XGetEventData(nint display, nint cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(nint display, nint cookie);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(nint display, nint window, ref EventMask masks, int count);
}
