using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>
/// A reusable animation of a canvas group, a configuration asset shared by every screen that uses it.
/// <see cref="Initialize"/> prepares what a group needs ahead of its first <see cref="Animate"/>;
/// an animation that needs preparing does it itself on a group's first <see cref="Animate"/>.
/// </summary>
public abstract class CanvasGroupAnimation
{
    /// <summary>Prepares the animation of <paramref name="group"/>, capturing its present state where the animation needs it.</summary>
    public abstract void Initialize(CanvasGroup group);

    /// <summary>Plays the animation on <paramref name="group"/>.</summary>
    public abstract void Animate(CanvasGroup group);
}
