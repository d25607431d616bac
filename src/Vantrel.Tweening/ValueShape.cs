namespace Vantrel.Tweening;

/// <summary>How a value tween turns its eased progress into a value.</summary>
internal enum ValueShape
{
    /// <summary>From the start value to the end value.</summary>
    Transition,

    /// <summary>Swings out by the amplitude and back to the start value.</summary>
    Punch,

    /// <summary>Random offsets of shrinking size around the start value, ending on it.</summary>
    Shake,
}
