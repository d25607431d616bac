using System.Collections;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Runs one-shot and periodic callbacks on the scaled game clock, checking once per
/// <see cref="period"/>: at a check, every task due before now runs, in the reverse order of its
/// place in the task list, and a periodic one is due again <see cref="Task.Period"/> seconds after
/// that check. An exception in one task is logged and the others still run; a task removed while
/// the check runs (by itself or by another) does not run again.
/// </summary>
public sealed partial class Scheduler : SceneComponent
{
    /// <summary>Seconds of scaled game time between two checks.</summary>
    public float period = 1f;

    private readonly List<Task> _tasks = [];
    private readonly List<Task> _due = [];
    private float _nextStop = float.MaxValue;

    /// <summary>The tasks waiting, in list order.</summary>
    public IReadOnlyList<Task> Tasks => _tasks;

    /// <summary>A one-shot task due at game time 0: it runs at the first check once the game time is past 0.</summary>
    public Task Invoke(Action handler) => Add(new Task(0f, handler, oneTimeOnly: true));

    /// <summary>A one-shot task due <paramref name="delay"/> seconds from now.</summary>
    public Task InvokeDelayed(float delay, Action handler) => Add(new Task(Clock.Time + delay, handler, oneTimeOnly: true));

    /// <summary>A one-shot task due at game time <paramref name="time"/>.</summary>
    public Task InvokeInTime(float time, Action handler) => Add(new Task(time, handler, oneTimeOnly: true));

    /// <summary>A periodic task: first at the first check once the game time is past 0, then again each <paramref name="period"/> seconds after its last run.</summary>
    public Task Schedule(Action handler, float period) => Add(new Task(period, handler, oneTimeOnly: false));

    /// <summary>Takes a task off the list; it does not run (again), also when it is due in the check under way.</summary>
    public void RemoveTask(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        task.IsScheduled = false;
        if (_tasks.Remove(task) && task.Time <= _nextStop)
        {
            UpdateNextStop();
        }
    }

    /// <summary>Starts the checks before the first frame.</summary>
    protected override void OnStart() => StartRoutine(Routine());

    private Task Add(Task task)
    {
        AddTask(task);
        return task;
    }

    private void AddTask(Task task)
    {
        task.IsScheduled = true;
        _tasks.Add(task);
        if (task.Time < _nextStop)
        {
            _nextStop = task.Time;
        }
    }

    private void UpdateNextStop()
    {
        _nextStop = float.MaxValue;
        foreach (var task in _tasks)
        {
            _nextStop = Math.Min(_nextStop, task.Time);
        }
    }

    private IEnumerator Routine()
    {
        while (true)
        {
            RunDueTasks(Clock.Time);
            yield return Wait.Seconds(period);
        }
    }

    private void RunDueTasks(float now)
    {
        if (now < _nextStop)
        {
            return;
        }

        _nextStop = float.MaxValue;
        for (var i = _tasks.Count - 1; i >= 0; i--)
        {
            var task = _tasks[i];
            if (task.Time < now)
            {
                _due.Add(task);
                _tasks.RemoveAt(i);
            }
            else
            {
                _nextStop = Math.Min(_nextStop, task.Time);
            }
        }

        foreach (var task in _due)
        {
            if (!task.IsScheduled)
            {
                continue;
            }

            try
            {
                task.Handler();
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }

            if (task.OneTimeOnly)
            {
                task.IsScheduled = false;
            }
            else if (task.IsScheduled)
            {
                task.ScheduleNextRun(Clock.Time);
                AddTask(task);
            }
        }

        _due.Clear();
    }
}
