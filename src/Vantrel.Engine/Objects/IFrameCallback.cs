namespace Vantrel.Engine;

/// <summary>
/// A component that implements this gets <see cref="OnFrame"/> once per frame, after the frame's
/// physics steps and pending starts, while it is enabled, started and its object is active in the
/// hierarchy.
/// </summary>
public interface IFrameCallback
{
    void OnFrame();
}
