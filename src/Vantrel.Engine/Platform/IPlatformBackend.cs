namespace Vantrel.Engine.Platform;

/// <summary>
/// What the frame loop needs of the machine it runs on: a clock, input and window events, drawing a
/// frame, pacing and screenshots. The engine calls it on the main thread only, in this order each
/// frame: <see cref="PollInput"/> and <see cref="PollWindowEvents"/> (step 1), <see cref="Now"/>
/// (step 1), <see cref="RenderFrame"/> (step 5), <see cref="EndFrame"/> (after step 6).
/// </summary>
public interface IPlatformBackend : IDisposable
{
    /// <summary>Seconds on a monotonic clock; only differences matter.</summary>
    double Now { get; }

    /// <summary>The drawable size of the screen or window, in pixels.</summary>
    Vector2Int ScreenSize { get; }

    /// <summary>The screen's dots per inch, or 0 when unknown.</summary>
    float Dpi { get; }

    /// <summary>Writes this frame's input: the implementation calls <see cref="InputState.BeginFrame"/> first.</summary>
    void PollInput(InputState input);

    /// <summary>The window events since the last call.</summary>
    WindowEvents PollWindowEvents();

    /// <summary>Draws the loaded scenes of <paramref name="runtime"/> (nothing when headless).</summary>
    void RenderFrame(EngineRuntime runtime);

    /// <summary>Ends the frame: presents it and waits for the next one to keep <paramref name="targetFrameRate"/> (0 or less: no waiting).</summary>
    void EndFrame(int targetFrameRate);

    /// <summary>Saves the last rendered frame as an image file at <paramref name="path"/>.</summary>
    /// <exception cref="NotSupportedException">The backend draws nothing.</exception>
    void SaveScreenshot(string path);
}
