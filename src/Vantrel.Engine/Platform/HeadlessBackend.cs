namespace Vantrel.Engine.Platform;

/// <summary>
/// A backend with no window: a manual clock that advances by <see cref="FrameDelta"/> at the end of
/// every frame (no sleeping), input and window events scripted by tests, and no drawing. Every run
/// is repeatable.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    private double _frameDelta;
    private WindowEvents _pendingEvents;

    /// <param name="frameDelta">The real seconds each frame lasts (default one sixtieth).</param>
    public HeadlessBackend(double frameDelta = 1.0 / 60.0)
    {
        FrameDelta = frameDelta;
        Input = new ScriptedInput();
    }

    /// <summary>The real seconds the clock advances per frame; settable between frames.</summary>
    public double FrameDelta
    {
        get => _frameDelta;
        set
        {
            if (!(value >= 0) || double.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A frame lasts a finite, non-negative number of seconds.");
            }

            _frameDelta = value;
        }
    }

    public double Now { get; private set; }

    public Vector2Int ScreenSize { get; set; } = new(540, 960);

    public float Dpi { get; set; }

    /// <summary>The input the next frames will see; change it between frames.</summary>
    public ScriptedInput Input { get; }

    /// <summary>How many frames have been rendered (that is, passed step 5).</summary>
    public int RenderedFrames { get; private set; }

    /// <summary>Moves the clock on without running a frame, as a stall of the main thread would.</summary>
    public void AdvanceClock(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }

    /// <summary>Makes the next frame see <paramref name="events"/>.</summary>
    public void RaiseWindowEvents(WindowEvents events) => _pendingEvents |= events;

    public void PollInput(InputState input) => Input.ApplyTo(input);

    public WindowEvents PollWindowEvents()
    {
        var events = _pendingEvents;
        _pendingEvents = WindowEvents.None;
        return events;
    }

    public void RenderFrame(EngineRuntime runtime) => RenderedFrames++;

    public void EndFrame(int targetFrameRate) => Now += _frameDelta;

    public void SaveScreenshot(string path) => throw new NotSupportedException("The headless backend draws nothing to save.");

    public void Dispose()
    {
    }
}
