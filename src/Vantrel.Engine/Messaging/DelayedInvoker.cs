using System.Reflection;

namespace Vantrel.Engine;

/// <summary>
/// Delayed invocation of a component's parameterless method by name, once or repeating, on the
/// scaled clock, run in step 4 of the frame after the posted continuations. Invocations go on while
/// the component is disabled or its object inactive, and end when the component is destroyed or
/// they are cancelled.
/// </summary>
public sealed class DelayedInvoker
{
    // A repeat shorter than the frame fires several times in one frame to keep its rate, up to this
    // many times, so a tiny interval after a long frame cannot stall the loop.
    private const int MaxRepeatsPerFrame = 100;

    private readonly GameClock _clock;
    private readonly List<Entry> _entries = [];

    internal DelayedInvoker(GameClock clock) => _clock = clock;

    /// <summary>The number of pending invocations.</summary>
    public int Count => _entries.Count;

    /// <summary>Calls <paramref name="methodName"/> on <paramref name="component"/> once, <paramref name="delay"/> scaled seconds from now.</summary>
    /// <exception cref="ArgumentException">The component has no parameterless method of that name.</exception>
    public void Invoke(SceneComponent component, string methodName, float delay) =>
        Add(component, methodName, delay, repeatInterval: 0);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/> and then every <paramref name="repeatInterval"/> scaled seconds.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The interval is not positive.</exception>
    public void InvokeRepeating(SceneComponent component, string methodName, float delay, float repeatInterval)
    {
        if (!(repeatInterval > 0) || float.IsInfinity(repeatInterval))
        {
            throw new ArgumentOutOfRangeException(nameof(repeatInterval), repeatInterval, "A repeating invocation needs a positive interval.");
        }

        Add(component, methodName, delay, repeatInterval);
    }

    /// <summary>Cancels the component's pending invocations of <paramref name="methodName"/>, or all of them when it is null.</summary>
    public void Cancel(SceneComponent component, string? methodName = null)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (ReferenceEquals(entry.Component, component) && (methodName is null || entry.MethodName == methodName))
            {
                entry.Cancelled = true;
            }
        }
    }

    /// <summary>Whether the component has a pending invocation of <paramref name="methodName"/> (of anything when null).</summary>
    public bool IsInvoking(SceneComponent component, string? methodName = null)
    {
        foreach (var entry in _entries)
        {
            if (!entry.Cancelled && ReferenceEquals(entry.Component, component) && (methodName is null || entry.MethodName == methodName))
            {
                return true;
            }
        }

        return false;
    }

    internal void RunPass()
    {
        var now = _clock.TimeAsDouble;
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            for (var fired = 0; fired < MaxRepeatsPerFrame && !entry.Cancelled && GameClock.HasReached(now, entry.DueTime); fired++)
            {
                if (entry.RepeatInterval > 0)
                {
                    entry.DueTime += entry.RepeatInterval;
                }
                else
                {
                    entry.Cancelled = true;
                }

                EngineErrors.Guard(entry, entry.Component, static (e, _) => e.Call());
                if (entry.Component.IsDestroyed)
                {
                    entry.Cancelled = true;
                }
            }
        }

        _entries.RemoveAll(static e => e.Cancelled);
    }

    private void Add(SceneComponent component, string methodName, float delay, float repeatInterval)
    {
        ArgumentNullException.ThrowIfNull(component);
        ArgumentNullException.ThrowIfNull(methodName);
        var method = MethodLookup.FindParameterless(component.GetType(), methodName)
            ?? throw new ArgumentException($"{component.GetType().Name} has no parameterless method named '{methodName}' to invoke.", nameof(methodName));
        if (component.IsDestroyed)
        {
            return;
        }

        var delaySeconds = float.IsNaN(delay) ? 0 : Math.Max(0, (double)delay);
        _entries.Add(new Entry(component, methodName, method, _clock.TimeAsDouble + delaySeconds, repeatInterval));
    }

    private sealed class Entry(SceneComponent component, string methodName, MethodInfo method, double dueTime, double repeatInterval)
    {
        private readonly Action? _action = method.ReturnType == typeof(void) ? method.CreateDelegate<Action>(component) : null;

        public SceneComponent Component { get; } = component;

        public string MethodName { get; } = methodName;

        public double DueTime { get; set; } = dueTime;

        public double RepeatInterval { get; } = repeatInterval;

        public bool Cancelled { get; set; }

        public void Call()
        {
            if (_action is not null)
            {
                _action();
                return;
            }

            var result = method.Invoke(Component, BindingFlags.DoNotWrapExceptions, null, null, null);
            if (result is Task task)
            {
                task.ContinueWith(static (t, c) => EngineErrors.Report(t.Exception!.GetBaseException(), c), Component, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
            }
        }
    }
}
