using System.Collections;

namespace Vantrel.Engine;

/// <summary>
/// A running routine: an iterator stepped by the frame loop, up to its first yield when it is
/// started and then whenever what it yielded is over. It ends when the iterator ends or throws (the
/// exception is logged), when it is stopped, or with its owner component (destroyed, or its object
/// deactivated).
/// </summary>
public sealed class Routine
{
    internal Routine(SceneComponent? owner, IEnumerator body, bool nested)
    {
        Owner = owner;
        Body = body;
        IsNested = nested;
    }

    /// <summary>The component that started it, or null for a routine started on the runtime itself.</summary>
    public SceneComponent? Owner { get; }

    /// <summary>True until it ends or is stopped.</summary>
    public bool IsRunning => !IsDone;

    /// <summary>True when it was stopped, or when its iterator threw, rather than ran to its end.</summary>
    public bool WasStopped { get; internal set; }

    internal IEnumerator Body { get; }

    internal bool IsNested { get; }

    internal bool IsDone { get; set; }

    internal RoutineWaitKind WaitKind { get; set; }

    internal double WakeTime { get; set; }

    internal int QueuedFrame { get; set; }

    internal long QueuedStep { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Task? AwaitedTask { get; set; }

    /// <summary>The first of the routines that wait for this one to end (the others follow through <see cref="NextWaiter"/>).</summary>
    internal Routine? Continuation { get; set; }

    /// <summary>The next routine that waits for the same routine as this one, in the order they began to wait.</summary>
    internal Routine? NextWaiter { get; set; }

    /// <summary>The nested routine this one waits for, stopped together with it.</summary>
    internal Routine? NestedChild { get; set; }

    internal RoutineScheduler? Scheduler { get; set; }

    /// <summary>Stops the routine (and the nested iterators it is waiting for); stopping twice does nothing.</summary>
    public void Stop() => Scheduler?.Stop(this);
}
