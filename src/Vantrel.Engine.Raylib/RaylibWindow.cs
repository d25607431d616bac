using Raylib_cs;
using Vantrel.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// The native window and its GL context. Escape is never the window's exit key (the game reads it as
/// its back key); a close request (the window's close button) is reported by <see cref="CloseRequested"/>
/// and left to the caller, so it can raise its quit event first. Minimising and restoring raise
/// <see cref="PauseChanged"/>, focus changes raise <see cref="FocusChanged"/>.
/// </summary>
/// <remarks>
/// Lifecycle: construct (opens the window), then per frame <see cref="PollWindowEvents"/> and
/// <see cref="Present"/>, then <see cref="Dispose"/> (closes it). Raylib has one window per process;
/// opening a second while one is open throws, and so does opening one without a reachable display.
/// </remarks>
public sealed class RaylibWindow : IDisposable
{
    private static int _openCount;
    private readonly RaylibRenderer _renderer;
    private bool _minimized;
    private bool _focused = true;
    private bool _disposed;

    public RaylibWindow(WindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (Interlocked.Increment(ref _openCount) != 1)
        {
            Interlocked.Decrement(ref _openCount);
            throw new InvalidOperationException("A window is already open; Raylib supports one per process.");
        }

        // Raylib cannot be asked for a window it may fail to open: it would crash rather than report it.
        if (!X11DisplayHold.TryHold())
        {
            Interlocked.Decrement(ref _openCount);
            throw new InvalidOperationException("The window could not be opened: no X display could be reached (is DISPLAY set?).");
        }

        RaylibLibraryLog.Apply();
        var flags = (ConfigFlags)0;
        if (options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Rl.SetConfigFlags(flags);
        Rl.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.IsWindowReady())
        {
            Interlocked.Decrement(ref _openCount);
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }

        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(options.Unpaced ? 0 : Math.Max(0, options.TargetFrameRate));
        Options = options;
        _renderer = new RaylibRenderer();
    }

    /// <summary>Raised with true when the window is minimised and false when it is restored.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised with the new focus state when the window gains or loses focus.</summary>
    public event Action<bool>? FocusChanged;

    public WindowOptions Options { get; }

    public int Width => Rl.GetScreenWidth();

    public int Height => Rl.GetScreenHeight();

    /// <summary>Whether the user asked to close the window (its close button or the system's close).</summary>
    public bool CloseRequested => Rl.WindowShouldClose();

    /// <summary>Seconds since the window opened, from the backend's monotonic clock.</summary>
    public double Time => Rl.GetTime();

    /// <summary>Compares minimised and focus states with the last frame's and raises the events for what changed.</summary>
    public void PollWindowEvents()
    {
        var minimized = Rl.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            PauseChanged?.Invoke(minimized);
        }

        var focused = Rl.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            FocusChanged?.Invoke(focused);
        }
    }

    /// <summary>
    /// Draws <paramref name="frame"/>, saves it as a PNG at <paramref name="screenshotPath"/> when one
    /// is given, then shows it; the call waits as long as the target frame rate asks, and input is
    /// polled for the next frame.
    /// </summary>
    public void Present(FrameDrawing frame, string? screenshotPath = null)
    {
        Rl.BeginDrawing();
        Draw(frame);
        if (screenshotPath is not null)
        {
            SaveScreenshot(screenshotPath);
        }

        Rl.EndDrawing();
    }

    /// <summary>Draws <paramref name="frame"/> into the frame being drawn (between Raylib's begin and end of drawing).</summary>
    public void Draw(FrameDrawing frame)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _renderer.Render(frame);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _renderer.Dispose();
        Rl.CloseWindow();
        Interlocked.Decrement(ref _openCount);
    }

    /// <summary>Saves what has been drawn of the current frame as a PNG (call before the frame is shown).</summary>
    public static void SaveScreenshot(string path)
    {
        // Flush what is batched, so the read-back sees the whole frame.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var image = Rl.LoadImageFromScreen();
        try
        {
            if (!Rl.ExportImage(image, full))
            {
                throw new IOException($"The screenshot could not be written to '{full}'.");
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
