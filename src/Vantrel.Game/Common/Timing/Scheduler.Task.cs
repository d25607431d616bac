namespace Vantrel.Common;

public sealed partial class Scheduler
{
    /// <summary>One callback of a <see cref="Scheduler"/>: one-shot, due at <see cref="Time"/>, or periodic, due every <see cref="Period"/> seconds.</summary>
    public sealed class Task
    {
        /// <param name="timeOrPeriod">The due game time of a one-shot task; the period of a periodic one (first due at time 0).</param>
        /// <exception cref="ArgumentNullException">There is no handler.</exception>
        public Task(float timeOrPeriod, Action handler, bool oneTimeOnly)
        {
            ArgumentNullException.ThrowIfNull(handler);
            OneTimeOnly = oneTimeOnly;
            Handler = handler;
            if (oneTimeOnly)
            {
                Time = timeOrPeriod;
            }
            else
            {
                Period = timeOrPeriod;
            }
        }

        public bool OneTimeOnly { get; }

        public Action Handler { get; }

        /// <summary>Seconds between two runs of a periodic task.</summary>
        public float Period { get; }

        /// <summary>The game time after which the task is due.</summary>
        public float Time { get; private set; }

        /// <summary>Whether it waits in its scheduler or in the check under way.</summary>
        internal bool IsScheduled { get; set; }

        /// <summary>Makes the task due <see cref="Period"/> seconds after <paramref name="now"/>.</summary>
        public void ScheduleNextRun(float now) => Time = now + Period;
    }
}
