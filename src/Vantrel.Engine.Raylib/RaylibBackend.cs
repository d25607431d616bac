using System.Numerics;
using Raylib_cs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// The engine's backend on a native window: Raylib's monotonic clock, mouse (the finger, left button)
/// and keyboard input with the pointer turned to y-up pixels, window events (close, minimise and
/// restore, focus, resize), drawing the loaded scenes through <see cref="SceneRenderer"/>, pacing to
/// the target frame rate and PNG screenshots of the frame just drawn.
/// </summary>
/// <remarks>
/// A frame's drawing starts in <see cref="RenderFrame"/> and is shown in <see cref="EndFrame"/>, so a
/// screenshot taken between them (from an end-of-frame routine or by the host) sees the whole frame.
/// </remarks>
public sealed class RaylibBackend : IPlatformBackend
{
    private readonly RaylibWindow _window;
    private readonly SceneRenderer _sceneRenderer = new() { CachesShapes = true };
    private readonly FrameDrawing _frame = new();
    private readonly X11PointerTaps? _pointerTaps;
    private int _targetFrameRate = -1;
    private bool _drawing;
    private bool _hasFrame;
    private bool _frameShown;
    private bool _closeReported;
    private WindowEvents _pending;
    private string? _screenshotPath;

    public RaylibBackend(WindowOptions options)
    {
        _window = new RaylibWindow(options);
        _window.PauseChanged += paused => _pending |= paused ? WindowEvents.Minimized : WindowEvents.Restored;
        _window.FocusChanged += focused => _pending |= focused ? WindowEvents.FocusGained : WindowEvents.FocusLost;
        _pointerTaps = options.Hidden ? null : X11PointerTaps.TryOpen();
    }

    public double Now => Rl.GetTime();

    public Vector2Int ScreenSize => new(_window.Width, _window.Height);

    /// <summary>The monitor's pixels against its physical width; 96 when the monitor does not say.</summary>
    public float Dpi
    {
        get
        {
            var monitor = Rl.GetCurrentMonitor();
            var millimetres = Rl.GetMonitorPhysicalWidth(monitor);
            var pixels = Rl.GetMonitorWidth(monitor);
            return millimetres > 0 && pixels > 0 ? pixels / (millimetres / 25.4f) : 96f;
        }
    }

    public void PollInput(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.BeginFrame();
        var mouse = Rl.GetMousePosition();
        var position = new Vector2(mouse.X, _window.Height - mouse.Y);
        var held = Rl.IsMouseButtonDown(MouseButton.Left);
        var taps = _pointerTaps?.TakeCompletedTaps() ?? 0;
        if (taps > 0 && !held && !input.PointerHeld && Rl.IsCursorOnScreen())
        {
            // A tap that began and ended between two polls left Raylib's state as it was: report
            // its press now, and the release below, so the frame still sees it once.
            input.SetPointer(position, true);
        }

        input.SetPointer(position, held);

        // Keys pressed since the last poll come in order from Raylib's queue, also those released
        // again before this poll, which the held state alone would miss.
        for (var code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
        {
            if (RaylibKeys.TryGetKey((KeyboardKey)code, out var key))
            {
                if (input.IsKeyHeld(key))
                {
                    // Released and pressed again between the polls.
                    input.SetKey(key, false);
                }

                input.SetKey(key, true);
            }
        }

        foreach (var (key, raylibKey) in RaylibKeys.All)
        {
            input.SetKey(key, Rl.IsKeyDown(raylibKey));
        }

        for (var c = Rl.GetCharPressed(); c > 0; c = Rl.GetCharPressed())
        {
            if (c <= char.MaxValue)
            {
                input.AddTypedCharacter((char)c);
            }
        }

        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }
    }

    public WindowEvents PollWindowEvents()
    {
        _window.PollWindowEvents();
        var events = _pending;
        _pending = WindowEvents.None;
        if (Rl.IsWindowResized())
        {
            events |= WindowEvents.Resized;
        }

        if (!_closeReported && _window.CloseRequested)
        {
            _closeReported = true;
            events |= WindowEvents.CloseRequested;
        }

        return events;
    }

    public void RenderFrame(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);

        // The first frame draws its shapes directly: rasterising them into textures pays only from
        // the next frame on, and would keep the first frame from the screen for longer.
        _sceneRenderer.CachesShapes = _hasFrame;
        _sceneRenderer.Build(runtime, _frame);
        BeginDrawing();
        _window.Draw(_frame);
        _hasFrame = true;
    }

    public void EndFrame(int targetFrameRate)
    {
        if (_window.Options.Unpaced)
        {
            targetFrameRate = 0;
        }

        if (targetFrameRate != _targetFrameRate)
        {
            _targetFrameRate = targetFrameRate;
            Rl.SetTargetFPS(Math.Max(0, targetFrameRate));
        }

        // Raylib polls input and waits for the frame's slot while showing it, so a frame always ends here.
        BeginDrawing();
        if (_screenshotPath is { } path && _hasFrame)
        {
            _screenshotPath = null;
            RaylibWindow.SaveScreenshot(path);
        }

        Rl.EndDrawing();
        _drawing = false;
        if (_hasFrame && !_frameShown)
        {
            _frameShown = true;
            StartupTrace.Mark("first frame shown");
        }
    }

    /// <exception cref="InvalidOperationException">No frame has been drawn yet.</exception>
    public void SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!_hasFrame)
        {
            throw new InvalidOperationException("No frame has been drawn yet.");
        }

        RaylibWindow.SaveScreenshot(path);
    }

    /// <summary>Saves the frame that ends next as a PNG at <paramref name="path"/>, just before it is shown.</summary>
    public void RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _screenshotPath = path;
    }

    public void Dispose()
    {
        _pointerTaps?.Dispose();
        _window.Dispose();
    }

    private void BeginDrawing()
    {
        if (!_drawing)
        {
            Rl.BeginDrawing();
            _drawing = true;
        }
    }
}
