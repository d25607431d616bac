namespace Vantrel.Engine;

/// <summary>
/// The synchronization context of the main thread: continuations posted to it (by <c>await</c> in
/// code that runs on the main thread) are queued and run by the frame loop in step 4, so
/// <c>async</c> code resumes on the main thread between the routines and the delayed invocations.
/// Posting is safe from any thread. A pump runs only what was queued before it began, so a
/// continuation that posts again resumes on the next frame.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Lock _lock = new();

    internal MainThreadSynchronizationContext(int mainThreadId) => MainThreadId = mainThreadId;

    /// <summary>The managed id of the thread that runs the frame loop.</summary>
    public int MainThreadId { get; internal set; }

    /// <summary>The number of continuations waiting for the next pump.</summary>
    public int PendingCount
    {
        get
        {
            lock (_lock)
            {
                return _queue.Count;
            }
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_lock)
        {
            _queue.Enqueue((d, state));
        }
    }

    /// <summary>Runs the callback at once on the main thread; from another thread, queues it and blocks until the loop has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (Environment.CurrentManagedThreadId == MainThreadId)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception exception)
                {
                    failure = exception;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("A callback sent to the main thread threw.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the continuations queued before this call; one that throws is logged and the rest still run.</summary>
    internal void Pump()
    {
        int count;
        lock (_lock)
        {
            count = _queue.Count;
        }

        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (_lock)
            {
                item = _queue.Dequeue();
            }

            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                EngineErrors.Report(exception, null);
            }
        }
    }
}
