/*
 * Checks Scheduler, a component that looks through its task list about once a second and not every
 * frame, so a task can run up to about a second after it is due. Periodic tasks stay in the list,
 * and one-shot tasks leave it after running. The tests add a scheduler to a scene without the
 * usual singletons, give it tasks that record their runs, and step the clock.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Timing;

public sealed class SchedulerTests
{
    [Fact]
    public void A_periodic_task_runs_at_the_first_check_and_then_at_the_first_check_past_its_period()
    {
        using var scene = new TimingScene(withSingletons: false);
        var scheduler = MakeScheduler(scene);
        var runs = new List<float>();

        scheduler.Schedule(() => runs.Add(scene.Host.Clock.Time), 5f);
        scene.Host.StepSeconds(20);

        Assert.InRange(runs.Count, 3, 4);
        Assert.True(runs[0] < 1.1f, $"first run at {runs[0]}");
        // Pairs each run with the next to get the gaps. A gap is longer than the period of 5 and
        // at most about one check longer, hence the limits of 5.0001 and 6.05.
        Assert.All(runs.Zip(runs.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 5.0001f, 6.05f));
        Assert.Single(scheduler.Tasks);
    }

    [Fact]
    public void One_shot_tasks_run_once_at_the_first_check_after_they_are_due()
    {
        using var scene = new TimingScene(withSingletons: false);
        var scheduler = MakeScheduler(scene);
        scene.Host.StepFrames(2);
        var runs = new List<(string Name, float Time)>();

        scheduler.Invoke(() => runs.Add(("now", scene.Host.Clock.Time)));
        scheduler.InvokeDelayed(2.5f, () => runs.Add(("delayed", scene.Host.Clock.Time)));
        scheduler.InvokeInTime(4.2f, () => runs.Add(("at", scene.Host.Clock.Time)));
        scene.Host.StepSeconds(8);

        Assert.Equal(["now", "delayed", "at"], runs.Select(r => r.Name));
        // The upper limits here and below are the due time plus about one check: 2.5 gives 3.6 and
        // 4.2 gives 5.3.
        Assert.InRange(runs[1].Time, 2.5f, 3.6f);
        Assert.InRange(runs[2].Time, 4.2f, 5.3f);
        Assert.Empty(scheduler.Tasks);
    }

    [Fact]
    public void Tasks_due_at_one_check_run_in_the_reverse_order_of_the_list_and_a_failing_one_stops_no_other()
    {
        using var scene = new TimingScene(withSingletons: false);
        var scheduler = MakeScheduler(scene);
        scene.Host.StepFrames(2);
        var runs = new List<string>();
        scheduler.InvokeInTime(0.5f, () => runs.Add("first"));
        // In reverse order this task runs after "periodic" and before "first", so "first" being
        // recorded shows that the exception did not end the check.
        scheduler.InvokeInTime(0.5f, () => throw new InvalidOperationException("broken task"));
        // A periodic task is due at once, so it joins the same check as the others. Its period of
        // 10 keeps it from running again within the 2.2 seconds.
        scheduler.Schedule(() => runs.Add("periodic"), 10f);
        scheduler.InvokeInTime(0.5f, () => runs.Add("last"));

        using var log = Log.Capture();
        scene.Host.StepSeconds(2.2);

        Assert.Equal(["last", "periodic", "first"], runs);
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("broken task", error.Exception?.Message);
    }

    [Fact]
    public void A_periodic_task_that_removes_itself_while_it_runs_is_not_added_back()
    {
        using var scene = new TimingScene(withSingletons: false);
        var scheduler = MakeScheduler(scene);
        var runs = 0;
        // Declared before the call because the handler refers to the task that Schedule returns.
        // The handler must not run inside Schedule, or the variable would still be null.
        Scheduler.Task? task = null;
        task = scheduler.Schedule(() =>
        {
            runs++;
            scheduler.RemoveTask(task!);
        }, 1f);

        // Six seconds leave room for several more runs at a period of 1, so a task put back after
        // its handler would be seen.
        scene.Host.StepSeconds(6);

        Assert.Equal(1, runs);
        Assert.Empty(scheduler.Tasks);
    }

    [Fact]
    public void A_task_removed_by_another_in_the_same_check_does_not_run()
    {
        using var scene = new TimingScene(withSingletons: false);
        var scheduler = MakeScheduler(scene);
        var runs = new List<string>();
        var victim = scheduler.InvokeInTime(0.5f, () => runs.Add("victim"));
        // Added after the victim, so it runs before it in the reverse order, when both are due at
        // the same check.
        scheduler.InvokeInTime(0.5f, () =>
        {
            runs.Add("remover");
            scheduler.RemoveTask(victim);
        });

        scene.Host.StepSeconds(3);

        Assert.Equal(["remover"], runs);
    }

    [Fact]
    public void Removing_the_earliest_task_moves_the_next_check_to_the_next_one_due()
    {
        using var scene = new TimingScene(withSingletons: false);
        var scheduler = MakeScheduler(scene);
        var runs = new List<string>();
        var early = scheduler.InvokeInTime(1f, () => runs.Add("early"));
        scheduler.InvokeInTime(3f, () => runs.Add("late"));

        scheduler.RemoveTask(early);
        // Goes past the time of the removed task but not the 3 seconds of the other. The next step
        // reaches 4.5, which leaves the late task more than one check.
        scene.Host.StepSeconds(2.5);
        Assert.Empty(runs);
        scene.Host.StepSeconds(2);
        Assert.Equal(["late"], runs);
    }

    [Fact]
    public void A_task_needs_a_handler() =>
        Assert.Throws<ArgumentNullException>(() => new Scheduler.Task(1f, null!, oneTimeOnly: true));

    /// <summary>
    /// As a component on a scene object, the scheduler is driven by the host's frames, so stepping
    /// the host is enough to run its checks.
    /// </summary>
    private static Scheduler MakeScheduler(TimingScene scene) =>
        scene.Scene.CreateObject("Scheduler").AddComponent<Scheduler>();
}
