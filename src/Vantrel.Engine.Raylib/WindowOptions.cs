namespace Vantrel.Engine.Raylib;

/// <summary>How the native window opens: title, size in pixels, resizability, frame pacing and visibility.</summary>
public sealed record WindowOptions
{
    /// <summary>The window's title; the program's name unless the host gives its own.</summary>
    public string Title { get; init; } = AppDomain.CurrentDomain.FriendlyName;

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Resizable { get; init; } = true;

    /// <summary>Frames per second the window paces itself to; 0 leaves frames unpaced.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>
    /// Ignores the frame rate the runtime asks for, so that frames follow one another as fast as they
    /// are drawn: for benchmarks that time frames, never for play.
    /// </summary>
    public bool Unpaced { get; init; }

    /// <summary>Opens the window hidden (for tools that only render to files).</summary>
    public bool Hidden { get; init; }
}
