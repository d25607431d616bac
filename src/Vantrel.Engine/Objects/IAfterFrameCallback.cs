namespace Vantrel.Engine;

/// <summary>
/// A component that implements this gets <see cref="OnAfterFrame"/> once per frame, after routines,
/// posted continuations, delayed invocations and tweens, and before rendering; the same activity
/// rules as <see cref="IFrameCallback"/> apply.
/// </summary>
public interface IAfterFrameCallback
{
    void OnAfterFrame();
}
