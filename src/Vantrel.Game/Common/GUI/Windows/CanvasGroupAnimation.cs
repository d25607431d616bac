using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>
/// A reusable animation of a canvas group, a configuration asset shared by every screen that uses it.
/// <see cref="Initialize"/> prepares what a group needs ahead of its first <see cref="Animate"/>;
/// an animation that needs preparing does it itself on a group's first <see cref="Animate"/>.
/// <see cref="Stop"/> ends a run early, so that the opposite animation of a window that is opened
/// or closed mid-run is not undone by it.
/// </summary>
public abstract class CanvasGroupAnimation
{
    /// <summary>Prepares the animation of <paramref name="group"/>, capturing its present state where the animation needs it.</summary>
    public abstract void Initialize(CanvasGroup group);

    /// <summary>Plays the animation on <paramref name="group"/>.</summary>
    public abstract void Animate(CanvasGroup group);

    /// <summary>Stops a run of this animation on <paramref name="group"/> where it is, leaving the group's alpha as it is; nothing when none runs.</summary>
    public abstract void Stop(CanvasGroup group);
}
