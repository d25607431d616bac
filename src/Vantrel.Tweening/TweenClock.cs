namespace Vantrel.Tweening;

/// <summary>Which of the two deltas given to <see cref="TweenManager.Update"/> advances a tween.</summary>
public enum TweenClock
{
    /// <summary>The delta scaled by the time scale: at a time scale of 0 the tween stands still.</summary>
    Scaled,

    /// <summary>The real delta, unaffected by the time scale.</summary>
    Unscaled,
}
