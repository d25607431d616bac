namespace Vantrel.Engine;

/// <summary>
/// The pass over a list of waiters that the frame loop resumes at one point of the frame: only the
/// waiters queued before the pass began are visited, in order; those still waiting stay, and those
/// queued while the pass ran (a resumed waiter that waits again included) wait for the next pass,
/// after them. Nothing is allocated.
/// </summary>
internal static class WaitingList
{
    /// <summary>Visits each waiter queued before the pass; <paramref name="stillWaiting"/> resumes a ready one and returns false, or returns true to keep it.</summary>
    public static void RunPass<T, TState>(List<T> waiters, TState state, Func<TState, T, bool> stillWaiting)
    {
        var count = waiters.Count;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var waiter = waiters[read];
            if (stillWaiting(state, waiter))
            {
                waiters[write++] = waiter;
            }
        }

        for (var read = count; read < waiters.Count; read++)
        {
            waiters[write++] = waiters[read];
        }

        waiters.RemoveRange(write, waiters.Count - write);
    }
}
