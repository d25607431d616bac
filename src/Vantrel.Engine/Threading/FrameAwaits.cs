namespace Vantrel.Engine;

/// <summary>
/// Tasks that complete at fixed points of the frame loop: the next frame and delays in step 4 (just
/// before the posted continuations), the end of the frame in step 5, the next physics step after
/// that step's callbacks and routines. They complete on the main thread with the main-thread
/// context current, so an <c>await</c> on one resumes right there, inside that step. Frame-based
/// ones never complete in the frame in which they were requested.
/// </summary>
public sealed class FrameAwaits
{
    private readonly GameClock _clock;
    private readonly List<Waiter> _frameWaiters = [];
    private readonly List<Waiter> _endOfFrameWaiters = [];
    private readonly List<Waiter> _physicsWaiters = [];

    internal FrameAwaits(GameClock clock) => _clock = clock;

    /// <summary>Completes in step 4 of the next frame.</summary>
    public Task NextFrame(CancellationToken cancellation = default) => Add(_frameWaiters, RoutineWaitKind.NextFrame, 0, cancellation);

    /// <summary>Completes in step 5 (after rendering) of this frame, or of the next one when asked for during step 5 or 6.</summary>
    public Task EndOfFrame(CancellationToken cancellation = default) => Add(_endOfFrameWaiters, RoutineWaitKind.EndOfFrame, 0, cancellation);

    /// <summary>Completes after the callbacks of the next physics step (none runs at time scale 0).</summary>
    public Task NextPhysicsStep(CancellationToken cancellation = default) => Add(_physicsWaiters, RoutineWaitKind.PhysicsStep, 0, cancellation);

    /// <summary>Completes in step 4 of the first frame on which <paramref name="seconds"/> of real time have passed (at least the next frame).</summary>
    public Task RealDelay(double seconds, CancellationToken cancellation = default) =>
        Add(_frameWaiters, RoutineWaitKind.RealSeconds, _clock.RealtimeSinceStartup + CheckSeconds(seconds), cancellation);

    /// <summary>Completes in step 4 of the first frame on which <paramref name="seconds"/> of scaled time have passed (at least the next frame).</summary>
    public Task ScaledDelay(double seconds, CancellationToken cancellation = default) =>
        Add(_frameWaiters, RoutineWaitKind.ScaledSeconds, _clock.TimeAsDouble + CheckSeconds(seconds), cancellation);

    /// <summary>The number of waiting tasks.</summary>
    public int Count => _frameWaiters.Count + _endOfFrameWaiters.Count + _physicsWaiters.Count;

    internal void RunFramePass() => RunPass(_frameWaiters);

    internal void RunEndOfFramePass() => RunPass(_endOfFrameWaiters);

    internal void RunPhysicsStepPass() => RunPass(_physicsWaiters);

    /// <summary>Cancels every waiting task (the runtime is shutting down).</summary>
    internal void CancelAll()
    {
        foreach (var list in new[] { _frameWaiters, _endOfFrameWaiters, _physicsWaiters })
        {
            foreach (var waiter in list)
            {
                waiter.Source.TrySetCanceled();
            }

            list.Clear();
        }
    }

    private Task Add(List<Waiter> waiters, RoutineWaitKind kind, double wakeTime, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
        {
            return Task.FromCanceled(cancellation);
        }

        var source = new TaskCompletionSource();
        waiters.Add(new Waiter(source, kind, wakeTime, _clock.FrameCount, _clock.PhysicsStepCount, cancellation));
        return source.Task;
    }

    private void RunPass(List<Waiter> waiters) => WaitingList.RunPass(waiters, this, static (awaits, waiter) => awaits.Resume(waiter));

    /// <summary>Completes the waiter's task when it is cancelled or ready; false once it no longer waits.</summary>
    private bool Resume(in Waiter waiter)
    {
        if (waiter.Cancellation.IsCancellationRequested)
        {
            waiter.Source.TrySetCanceled(waiter.Cancellation);
            return false;
        }

        if (!IsReady(waiter))
        {
            return true;
        }

        // Continuations run inline here: the main-thread context is current.
        waiter.Source.TrySetResult();
        return false;
    }

    private bool IsReady(in Waiter waiter) => _clock.HasWaited(waiter.Kind, waiter.QueuedFrame, waiter.QueuedStep, waiter.WakeTime);

    private static double CheckSeconds(double seconds) =>
        double.IsNaN(seconds) ? throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is a number of seconds.") : Math.Max(0, seconds);

    private readonly record struct Waiter(TaskCompletionSource Source, RoutineWaitKind Kind, double WakeTime, int QueuedFrame, long QueuedStep, CancellationToken Cancellation);
}
