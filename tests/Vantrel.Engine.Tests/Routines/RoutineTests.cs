/*
 * Checks how routines, written as iterators, wait, resume, nest and end. A test starts one on a
 * component or directly on the runtime, steps the host by whole frames, and reads flags or a log
 * that the iterator fills after its wait. What an iterator yields decides when it goes on: a timed
 * or conditional wait, another iterator or routine, a task, or null for the next frame. Routines
 * started on a component end with it, while those started on the runtime have no owner.
 */
using System.Collections;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HostFixture _fixture = new(0.1);

    public void Dispose() => _fixture.Dispose();

    public static TheoryData<string, float, int> Waits => new()
    {
        // wait kind, seconds, frames after the yield's frame at which it resumes (frames last 0.1 s)
        { "frame", 0f, 1 },
        { "scaled", 0f, 1 },
        { "scaled", 0.25f, 3 },
        { "scaled", 0.3f, 3 },
        { "real", 0f, 1 },
        { "real", 0.5f, 5 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_resumes_on_the_first_frame_it_is_over_and_never_in_its_own_frame(string kind, float seconds, int frames)
    {
        // Creating the owner steps a frame, so it has to happen before the start frame is read.
        var owner = StartedOwner();
        object? wait = kind switch
        {
            "frame" => Wait.NextFrame,
            "scaled" => Wait.Seconds(seconds),
            _ => Wait.RealSeconds(seconds),
        };
        var resumedAt = -1;
        // The expected numbers count from the frame of the StartRoutine call, so the iterator has
        // to reach its first yield within that call. With frames of 0.1 s, a wait of 0.25 s is
        // over at 0.3 s, on the third frame, and so is one of 0.3 s. A wait of zero still costs
        // one frame.
        var startFrame = _fixture.Runtime.Clock.FrameCount;
        owner.StartRoutine(Once(wait, () => resumedAt = _fixture.Runtime.Clock.FrameCount));

        _fixture.Host.StepFrames(10);

        Assert.Equal(startFrame + frames, resumedAt);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_but_real_waits_do_not()
    {
        var owner = StartedOwner();
        var scaledDone = false;
        var realDone = false;
        owner.StartRoutine(Once(Wait.Seconds(0.1f), () => scaledDone = true));
        owner.StartRoutine(Once(Wait.RealSeconds(0.1f), () => realDone = true));
        // Five frames give 0.5 s of real time but no scaled time, so only the real wait can pass
        // its 0.1 s.
        _fixture.Runtime.Clock.TimeScale = 0f;

        _fixture.Host.StepFrames(5);

        Assert.False(scaledDone);
        Assert.True(realDone);
    }

    [Fact]
    public void Condition_waits_and_nested_routines_resume_their_parent()
    {
        var owner = StartedOwner();
        var flag = false;
        var log = new List<string>();
        // The condition reads the captured flag anew at each check, so setting it later lets the
        // child finish and then its parent.
        owner.StartRoutine(Parent(log, () => flag));

        _fixture.Host.StepFrames(3);
        Assert.Equal(["parent.begin", "child.begin"], log);
        flag = true;
        _fixture.Host.StepFrames(2);

        Assert.Equal(["parent.begin", "child.begin", "child.end", "parent.end"], log);
    }

    [Fact]
    public void Stopping_by_handle_stops_the_routine_and_the_nested_one_it_waits_for()
    {
        var owner = StartedOwner();
        var log = new List<string>();
        var routine = owner.StartRoutine(Parent(log, () => false));

        routine.Stop();
        _fixture.Host.StepFrames(3);

        Assert.False(routine.IsRunning);
        Assert.True(routine.WasStopped);
        // The parent was stopped while waiting for its child. A count of zero shows that the child
        // did not stay behind in the scheduler.
        Assert.Equal(0, _fixture.Runtime.Routines.Count);
    }

    [Fact]
    public void Stop_all_stops_only_the_component_s_own_routines()
    {
        var first = StartedOwner();
        // The second component sits on the same object, so the test tells stopping by component
        // from stopping by object.
        var second = first.SceneObject.AddComponent<RoutineOwner>();
        var a = first.StartRoutine(Forever());
        var b = first.StartRoutine(Forever());
        var c = second.StartRoutine(Forever());

        first.StopAllRoutines();

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.True(c.IsRunning);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_and_starting_one_on_an_inactive_object_fails()
    {
        var owner = StartedOwner();
        var routine = owner.StartRoutine(Forever());

        owner.SceneObject.SetActive(false);

        Assert.False(routine.IsRunning);
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Forever()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_waiting_for_a_routine_it_does_not_own_ends_with_its_owner(bool destroy)
    {
        var owner = StartedOwner();
        // Started on the runtime, this routine has no owner and ends by itself after 0.3 s, inside
        // the six frames below.
        var other = _fixture.Runtime.Routines.Start(Once(Wait.Seconds(0.3f), static () => { }));
        var resumed = false;
        var waiting = owner.StartRoutine(Once(other, () => resumed = true));

        EndOwner(owner, destroy);
        _fixture.Host.StepFrames(6);

        Assert.False(other.IsRunning);
        Assert.False(waiting.IsRunning);
        Assert.True(waiting.WasStopped);
        // The awaited routine did finish, but its end must not wake a waiter that was already
        // stopped with its owner.
        Assert.False(resumed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ending_an_owner_resumes_the_other_owners_routines_waiting_for_its_routines_but_none_of_its_own(bool destroy)
    {
        var owner = StartedOwner();
        var otherOwner = _fixture.Scene.CreateObject("other owner").AddComponent<RoutineOwner>();
        // Lets the second owner start before any routine is put on it.
        _fixture.Host.StepFrames(1);
        var awaited = owner.StartRoutine(Forever());
        var log = new List<string>();
        owner.StartRoutine(Once(awaited, () => log.Add("own")));
        // The extra null makes this routine wait one more frame after it is woken, so the log
        // entry shows that it carries on as a normal routine and not only for a single step.
        otherOwner.StartRoutine(Twice(awaited, null, () => log.Add("other")));

        EndOwner(owner, destroy);
        _fixture.Host.StepFrames(3);

        // Ending the awaited routine frees the waiter of the other owner. The waiter of the ending
        // owner stops along with it, so "own" never appears.
        Assert.Equal(["other"], log);
        Assert.Equal(0, _fixture.Runtime.Routines.Count);
    }

    [Theory]
    [InlineData(false, new[] { "first", "second" })]
    [InlineData(true, new[] { "second" })]
    public void Every_routine_waiting_for_the_same_routine_resumes_when_it_ends_in_the_order_they_began_to_wait(bool destroyFirstOwner, string[] expected)
    {
        var firstOwner = StartedOwner();
        var secondOwner = StartedOwner();
        // Both owners wait for this one routine. If the first owner is destroyed, its waiter drops
        // out and the second must still be woken.
        var awaited = _fixture.Runtime.Routines.Start(Once(Wait.Seconds(0.3f), static () => { }));
        var log = new List<string>();
        firstOwner.StartRoutine(Once(awaited, () => log.Add("first")));
        secondOwner.StartRoutine(Once(awaited, () => log.Add("second")));

        if (destroyFirstOwner)
        {
            firstOwner.SceneObject.Destroy();
        }

        _fixture.Host.StepFrames(6);

        Assert.Equal(expected, log);
        Assert.Equal(0, _fixture.Runtime.Routines.Count);
        // The component's own count has to fall to zero as well, not just the scheduler's total.
        Assert.Equal(0, secondOwner.RoutineCount);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends_and_its_parent_ends_with_it()
    {
        using var capture = Log.Capture();
        var owner = StartedOwner();
        var parentResumed = false;
        var routine = owner.StartRoutine(ParentOfThrower(() => parentResumed = true));

        _fixture.Host.StepFrames(3);

        Assert.False(routine.IsRunning);
        Assert.False(parentResumed);
        // One error for the whole chain: the child's exception is logged once, with the owning
        // component as its context, and ending the parent adds no second entry.
        var error = Assert.Single(capture.Sink.OfLevel(LogLevel.Error));
        Assert.IsType<InvalidOperationException>(error.Exception);
        Assert.Same(owner, error.Context);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wait_whose_condition_throws_ends_the_routine_and_its_parent_without_running_past_the_wait(bool until)
    {
        using var capture = Log.Capture();
        var owner = StartedOwner();
        var log = new List<string>();
        // The condition throws when the scheduler evaluates it, outside the iterator's code, so
        // this covers another path than an iterator that throws. Either kind of wait must end the
        // chain before "child.end" is logged.
        Func<bool> failing = static () => throw new InvalidOperationException("condition failed");
        var routine = owner.StartRoutine(Parent(log, until ? Wait.Until(failing) : Wait.While(failing)));

        _fixture.Host.StepFrames(3);

        Assert.Equal(["parent.begin", "child.begin"], log);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, _fixture.Runtime.Routines.Count);
        var error = Assert.Single(capture.Sink.OfLevel(LogLevel.Error));
        Assert.Equal("condition failed", error.Exception!.Message);
    }

    [Fact]
    public void A_routine_waiting_for_a_task_resumes_the_frame_after_it_completes()
    {
        var owner = StartedOwner();
        var source = new TaskCompletionSource();
        var resumed = false;
        owner.StartRoutine(Once(source.Task, () => resumed = true));
        _fixture.Host.StepFrames(3);
        Assert.False(resumed);

        // The task completes between two frames, so the next step is the first that can see it.
        source.SetResult();
        _fixture.Host.StepFrames(1);

        Assert.True(resumed);
    }

    /// <summary>
    /// Steps one frame after adding the component, so that it is active and started before a test
    /// uses it. Each call therefore moves the clock on by 0.1 s.
    /// </summary>
    private RoutineOwner StartedOwner()
    {
        var owner = _fixture.Scene.CreateObject("owner").AddComponent<RoutineOwner>();
        _fixture.Host.StepFrames(1);
        return owner;
    }

    /// <summary>
    /// The two ways an owner can end. Tests run with both, because routines must end the same way
    /// whether the object is destroyed or only switched off.
    /// </summary>
    private static void EndOwner(RoutineOwner owner, bool destroy)
    {
        if (destroy)
        {
            owner.SceneObject.Destroy();
        }
        else
        {
            owner.SceneObject.SetActive(false);
        }
    }

    private static IEnumerator Twice(object? first, object? second, Action after)
    {
        yield return first;
        yield return second;
        after();
    }

    /// <summary>
    /// Hands the wait to the scheduler unchanged, so the same helper serves timed waits, routines
    /// and tasks. The action runs only if the routine is resumed, which makes it the sign of a
    /// normal end.
    /// </summary>
    private static IEnumerator Once(object? wait, Action after)
    {
        yield return wait;
        after();
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            // Gives control back once per frame. Without it the loop would never return to the
            // scheduler.
            yield return null;
        }
    }

    private static IEnumerator Parent(List<string> log, Func<bool> condition) => Parent(log, Wait.Until(condition));

    private static IEnumerator Parent(List<string> log, RoutineWait wait)
    {
        log.Add("parent.begin");
        // Yielding the bare iterator makes the scheduler run it as a nested routine. "parent.end"
        // is logged only once that child has ended normally.
        yield return Child(log, wait);
        log.Add("parent.end");
    }

    private static IEnumerator Child(List<string> log, RoutineWait wait)
    {
        log.Add("child.begin");
        yield return wait;
        log.Add("child.end");
    }

    private static IEnumerator ParentOfThrower(Action resumed)
    {
        yield return Thrower();
        resumed();
    }

    private static IEnumerator Thrower()
    {
        // Puts the throw after the first wait, so it happens while the scheduler resumes the
        // routine and not inside the StartRoutine call.
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    /// <summary>
    /// An empty component, needed only because routines are started on one.
    /// </summary>
    private sealed class RoutineOwner : SceneComponent
    {
    }
}
