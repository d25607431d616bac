using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine;

namespace Vantrel.Common;

public sealed partial class Timer
{
    /// <summary>
    /// One delayed callback, running from its construction until its callback has run
    /// (<see cref="isDone"/>) or it is aborted. Aborting does not mark it done, so a second
    /// <see cref="Abort"/> answers true again.
    /// </summary>
    public sealed class Task
    {
        private Routine? _routine;
        private Action? _callback;
        private readonly float _delay;
        private readonly bool _timeScaleIndependent;

        /// <summary>Stores the values and starts the task's routine on the <see cref="Timer"/>.</summary>
        /// <exception cref="InvalidOperationException">No <see cref="Timer"/> is in the open scenes.</exception>
        public Task(float delay, Action callback, bool timeScaleIndependent)
        {
            _delay = delay;
            _callback = callback;
            _timeScaleIndependent = timeScaleIndependent;
            StartRoutine();
        }

        /// <summary>Whether the callback has run.</summary>
        [SuppressMessage("Style", "IDE1006", Justification = "Established lower-camel property name")]
        public bool isDone { get; private set; }

        /// <summary>Stops the task's routine: false when it is done or never started, else true.</summary>
        public bool Abort()
        {
            if (isDone || _routine is null)
            {
                return false;
            }

            AbortRoutine(_routine);
            return true;
        }

        /// <summary>Starts the wait on the registered <see cref="Timer"/>, on real time or on the scaled clock.</summary>
        public void StartRoutine()
        {
            var timer = Instance ?? throw new InvalidOperationException($"A delayed call needs a {nameof(Timer)} in the open scenes.");
            _routine = timer.StartRoutine(_timeScaleIndependent
                ? timer.InvokeTimeScaleIndependent(_delay, RunCallback)
                : timer.InvokeDelayedRoutine(_delay, RunCallback));
        }

        /// <summary>Calls the callback (when there is one), then marks the task done and lets the callback go.</summary>
        public void RunCallback()
        {
            _callback?.Invoke();
            isDone = true;
            _callback = null;
        }
    }
}
