using System.Collections;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The scene singleton that hosts delayed callbacks: <see cref="InvokeDelayed"/> runs a callback after
/// a delay on the scaled game clock or on real time and hands out a <see cref="Task"/> that can abort
/// it. Every task's routine runs on this component, so it ends with it; the core scene holds one.
/// </summary>
public sealed partial class Timer : Manager<Timer>
{
    /// <summary>Makes a task and starts it at once.</summary>
    /// <exception cref="InvalidOperationException">No <see cref="Timer"/> is in the open scenes.</exception>
    public static Task InvokeDelayed(float delay, Action callback, bool timeScaleIndependent = false) =>
        new(delay, callback, timeScaleIndependent);

    /// <summary>Stops <paramref name="routine"/> on the registered instance; nothing when there is none.</summary>
    public static void AbortRoutine(Routine? routine)
    {
        if (Instance is { } timer)
        {
            timer.StopRoutine(routine);
        }
    }

    /// <summary>Waits <paramref name="delay"/> seconds of scaled game time (0: the next frame), then calls <paramref name="callback"/>.</summary>
    public IEnumerator InvokeDelayedRoutine(float delay, Action callback)
    {
        yield return Wait.Seconds(delay);
        callback();
    }

    /// <summary>Waits, checking once per frame, until <paramref name="delay"/> real seconds have passed, then calls <paramref name="callback"/>.</summary>
    public IEnumerator InvokeTimeScaleIndependent(float delay, Action callback)
    {
        var start = Clock.RealtimeSinceStartup;
        while (Clock.RealtimeSinceStartup - start < delay)
        {
            yield return null;
        }

        callback();
    }
}
