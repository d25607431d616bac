using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Put by an <see cref="ObjectPool"/> on the root of every instance it makes: names the pool the
/// instance belongs to and counts its hand-outs. Whenever the instance stops being enabled (its
/// return to the pool, or a deactivation by its user) the work still pending on it is cancelled:
/// the delayed invocations of its components (a timed self-return among them) and the tweens on
/// its objects and components. So a timer or a motion that an earlier owner started never takes
/// away or moves the instance once a new owner holds it.
/// </summary>
public sealed class PooledInstance : SceneComponent
{
    /// <summary>The pool that made the instance.</summary>
    public ObjectPool Pool { get; internal set; } = null!;

    /// <summary>How many times the instance has been handed out; a timer compares it to tell whether the hand-out it was started for is still the current one.</summary>
    public int HandOuts { get; internal set; }

    /// <summary>The hand-out count of <paramref name="obj"/> when a pool made it, else -1.</summary>
    public static int HandOutsOf(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<PooledInstance>()?.HandOuts ?? -1;
    }

    /// <summary>
    /// Whether <paramref name="obj"/> still stands where a timer started at hand-out count
    /// <paramref name="handOuts"/> found it: not destroyed, and, for a pooled instance, not returned
    /// since (neither idle nor handed out again).
    /// </summary>
    public static bool IsStillHandedOut(SceneObject obj, int handOuts)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.IsDestroyed)
        {
            return false;
        }

        return obj.GetComponent<PooledInstance>() is not { } pooled
            || (pooled.HandOuts == handOuts && !pooled.Pool.IsIdle(obj));
    }

    protected override void OnDisable() => Runtime?.CancelPendingWork(SceneObject);
}
