using System.Collections;

namespace Vantrel.Engine;

/// <summary>
/// Runs the routines of one runtime. Routines waiting on the frame (next frame, seconds, conditions,
/// tasks) resume in step 4 of the frame, those waiting for the end of the frame in step 5, and
/// those waiting for a physics step after each step's callbacks in step 2. Nothing is allocated by
/// the passes themselves.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameClock _clock;
    private readonly List<Routine> _frameWaiters = [];
    private readonly List<Routine> _endOfFrameWaiters = [];
    private readonly List<Routine> _physicsWaiters = [];
    private readonly ListPool<Routine> _routineLists = new();

    internal RoutineScheduler(GameClock clock) => _clock = clock;

    /// <summary>The number of routines waiting (nested ones included).</summary>
    public int Count => _frameWaiters.Count + _endOfFrameWaiters.Count + _physicsWaiters.Count;

    /// <summary>
    /// Starts a routine owned by <paramref name="owner"/> (null: owned by the runtime) and steps it at
    /// once up to its first yield.
    /// </summary>
    /// <exception cref="InvalidOperationException">The owner is destroyed or its object is not active in a running scene.</exception>
    public Routine Start(IEnumerator body, SceneComponent? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner is not null && (owner.IsDestroyed || !owner.SceneObject.IsLive || !owner.SceneObject.ActiveInHierarchy))
        {
            throw new InvalidOperationException($"Cannot start a routine on {owner}: its object is destroyed, detached or inactive.");
        }

        return StartRoutine(body, owner, nested: false);
    }

    /// <summary>Stops a routine; the nested iterators it waits for stop with it.</summary>
    public void Stop(Routine routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var current = routine;
        while (current is not null && !current.IsDone)
        {
            var child = current.NestedChild;
            current.WasStopped = true;
            End(current);
            current = child;
        }
    }

    /// <summary>Stops every routine that <paramref name="owner"/> started.</summary>
    public void StopAll(SceneComponent owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        // Gathered before any is stopped: stopping a routine resumes the routines of other owners
        // that wait for it, and those may queue again in the lists being read.
        var owned = _routineLists.Rent();
        CollectOwned(_frameWaiters, owner, owned);
        CollectOwned(_endOfFrameWaiters, owner, owned);
        CollectOwned(_physicsWaiters, owner, owned);
        foreach (var routine in owned)
        {
            Stop(routine);
        }

        _routineLists.Return(owned);
    }

    internal void RunFramePass() => RunPass(_frameWaiters);

    internal void RunEndOfFramePass() => RunPass(_endOfFrameWaiters);

    internal void RunPhysicsStepPass() => RunPass(_physicsWaiters);

    private Routine StartRoutine(IEnumerator body, SceneComponent? owner, bool nested)
    {
        var routine = new Routine(owner, body, nested) { Scheduler = this };
        if (owner is not null)
        {
            owner.RoutineCount++;
        }

        Advance(routine);
        return routine;
    }

    private static void CollectOwned(List<Routine> waiters, SceneComponent owner, List<Routine> owned)
    {
        foreach (var waiter in waiters)
        {
            AddOwned(waiter, owner, owned);
        }
    }

    /// <summary>
    /// Adds the owner's routines among <paramref name="routine"/> and the routines that wait for it to
    /// end (which are in no list), each after the routines that wait for it, so that stopping them in
    /// order never resumes one of the owner's own.
    /// </summary>
    private static void AddOwned(Routine routine, SceneComponent owner, List<Routine> owned)
    {
        if (routine.IsDone)
        {
            return;
        }

        for (var waiting = routine.Continuation; waiting is not null; waiting = waiting.NextWaiter)
        {
            AddOwned(waiting, owner, owned);
        }

        if (ReferenceEquals(routine.Owner, owner))
        {
            owned.Add(routine);
        }
    }

    /// <summary>
    /// Resumes the ready routines among those queued before the pass began; routines queued during
    /// the pass wait for the next one.
    /// </summary>
    private void RunPass(List<Routine> waiters) => WaitingList.RunPass(waiters, this, static (scheduler, routine) => scheduler.Resume(routine));

    /// <summary>Advances the routine when what it waits for is over; false once it is no longer waiting here.</summary>
    private bool Resume(Routine routine)
    {
        if (routine.IsDone)
        {
            return false;
        }

        if (!IsReady(routine))
        {
            return true;
        }

        Advance(routine);
        return false;
    }

    private bool IsReady(Routine routine)
    {
        if (!_clock.HasWaited(routine.WaitKind, routine.QueuedFrame, routine.QueuedStep, routine.WakeTime))
        {
            return false;
        }

        return routine.WaitKind switch
        {
            RoutineWaitKind.Until => Check(routine, expected: true),
            RoutineWaitKind.While => Check(routine, expected: false),
            _ => routine.AwaitedTask is null || routine.AwaitedTask.IsCompleted,
        };
    }

    private bool Check(Routine routine, bool expected)
    {
        try
        {
            return routine.Condition!() == expected;
        }
        catch (Exception exception)
        {
            // A condition that throws would throw every frame: end the routine instead, without
            // running what comes after the wait (the pass drops it as done).
            EngineErrors.Report(exception, routine.Owner);
            routine.WasStopped = true;
            End(routine);
            return false;
        }
    }

    /// <summary>Steps the routine until it yields something that is not over yet, then queues it.</summary>
    private void Advance(Routine routine)
    {
        while (!routine.IsDone)
        {
            object? yielded;
            try
            {
                if (!routine.Body.MoveNext())
                {
                    End(routine);
                    return;
                }

                yielded = routine.Body.Current;
            }
            catch (Exception exception)
            {
                EngineErrors.Report(exception, routine.Owner);
                routine.WasStopped = true;
                End(routine);
                return;
            }

            if (routine.IsDone)
            {
                // The routine stopped itself (or its owner) while it ran.
                return;
            }

            if (Queue(routine, yielded))
            {
                return;
            }
        }
    }

    /// <summary>Queues the routine for what it yielded; false when that is already over and it should go on at once.</summary>
    private bool Queue(Routine routine, object? yielded)
    {
        routine.QueuedFrame = _clock.FrameCount;
        routine.QueuedStep = _clock.PhysicsStepCount;
        routine.Condition = null;
        routine.AwaitedTask = null;
        switch (yielded)
        {
            case null:
                Enqueue(_frameWaiters, routine, RoutineWaitKind.NextFrame);
                return true;
            case RoutineWait wait:
                return QueueWait(routine, wait);
            case Routine other:
                if (other.IsDone)
                {
                    return false;
                }

                AddWaiting(other, routine);
                return true;
            case IEnumerator nested:
                var child = StartRoutine(nested, routine.Owner, nested: true);
                if (child.IsDone)
                {
                    return false;
                }

                child.Continuation = routine;
                routine.NestedChild = child;
                return true;
            case Task task:
                routine.AwaitedTask = task;
                Enqueue(_frameWaiters, routine, RoutineWaitKind.NextFrame);
                return true;
            default:
                Enqueue(_frameWaiters, routine, RoutineWaitKind.NextFrame);
                return true;
        }
    }

    private bool QueueWait(Routine routine, RoutineWait wait)
    {
        switch (wait.Kind)
        {
            case RoutineWaitKind.EndOfFrame:
                Enqueue(_endOfFrameWaiters, routine, wait.Kind);
                break;
            case RoutineWaitKind.PhysicsStep:
                Enqueue(_physicsWaiters, routine, wait.Kind);
                break;
            case RoutineWaitKind.ScaledSeconds:
                routine.WakeTime = _clock.TimeAsDouble + wait.Seconds;
                Enqueue(_frameWaiters, routine, wait.Kind);
                break;
            case RoutineWaitKind.RealSeconds:
                routine.WakeTime = _clock.RealtimeSinceStartup + wait.Seconds;
                Enqueue(_frameWaiters, routine, wait.Kind);
                break;
            default:
                routine.Condition = wait.Condition;
                Enqueue(_frameWaiters, routine, wait.Kind);
                break;
        }

        return true;
    }

    /// <summary>Makes <paramref name="waiting"/> resume when <paramref name="awaited"/> ends, after the routines that began to wait for it before.</summary>
    private static void AddWaiting(Routine awaited, Routine waiting)
    {
        if (awaited.Continuation is null)
        {
            awaited.Continuation = waiting;
            return;
        }

        var last = awaited.Continuation;
        while (last.NextWaiter is not null)
        {
            last = last.NextWaiter;
        }

        last.NextWaiter = waiting;
    }

    private static void Enqueue(List<Routine> waiters, Routine routine, RoutineWaitKind kind)
    {
        routine.WaitKind = kind;
        waiters.Add(routine);
    }

    private void End(Routine routine)
    {
        if (routine.IsDone)
        {
            return;
        }

        routine.IsDone = true;
        routine.NestedChild = null;
        if (routine.Owner is not null)
        {
            routine.Owner.RoutineCount--;
        }

        var waiting = routine.Continuation;
        routine.Continuation = null;
        while (waiting is not null)
        {
            var next = waiting.NextWaiter;
            waiting.NextWaiter = null;
            ResumeWaiting(routine, waiting);
            waiting = next;
        }
    }

    /// <summary>Goes on with a routine that waited for <paramref name="ended"/> to end.</summary>
    private void ResumeWaiting(Routine ended, Routine waiting)
    {
        if (waiting.IsDone)
        {
            return;
        }

        waiting.NestedChild = null;
        if (ended.IsNested && ended.WasStopped && !waiting.WasStopped)
        {
            // A nested iterator that failed takes its parent with it rather than leaving it waiting forever.
            waiting.WasStopped = true;
            End(waiting);
            return;
        }

        Advance(waiting);
    }
}
