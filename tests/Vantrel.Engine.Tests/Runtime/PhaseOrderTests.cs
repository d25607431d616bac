/*
 * Pins down the order in which a frame runs its callbacks and resumes waiting code. A PhaseProbe
 * and a StageRecorder write into the fixture's shared EventLog, while Resume and Record add an
 * entry when a routine or a task continues; the tests then compare the order of the entries. Work
 * is handed to the probe through OnFrameOnce or AsyncWork, so that it starts inside the frame
 * pass. The fixture runs frames of 0.02 s, which in the expected log hold one physics step each.
 */
using System.Collections;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Runtime;

public sealed class PhaseOrderTests : IDisposable
{
    private readonly HostFixture _fixture = new(0.02);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Each_kind_of_wait_resumes_at_its_own_phase()
    {
        var log = _fixture.Log;
        var probe = _fixture.Scene.CreateObject("probe").AddComponent(new PhaseProbe { Log = log });
        var victim = _fixture.Scene.CreateObject("victim").AddComponent(new PhaseProbe { Log = log, Tag = "victim", Quiet = true });
        var stages = new StageRecorder(log);
        _fixture.Runtime.AddStageHandler(FrameStage.BeforeRender, stages);
        // This frame gets the probes started; clearing the log afterwards leaves just the two
        // frames under test.
        _fixture.Host.StepFrames(1);
        log.Clear();

        // Everything is asked for from the frame pass, as game code would.
        probe.OnFrameOnce = p =>
        {
            var runtime = p.Runtime!;
            p.StartRoutine(Resume(log, "routine.physics", Wait.PhysicsStep));
            p.StartRoutine(Resume(log, "routine.frame", null));
            p.StartRoutine(Resume(log, "routine.endOfFrame", Wait.EndOfFrame));
            _ = Record(log, "await.physics", runtime.Awaits.NextPhysicsStep());
            _ = Record(log, "await.frame", runtime.Awaits.NextFrame());
            _ = Record(log, "await.endOfFrame", runtime.Awaits.EndOfFrame());
            // Relies on the main thread having a synchronization context during the frame pass;
            // without one, Current is null and this line throws.
            SynchronizationContext.Current!.Post(_ => log.Add("posted"), null);
            p.Invoke(nameof(PhaseProbe.Invoked), 0f);
            // Destruction is deferred: its entry comes last in the frame, after the end-of-frame
            // waits.
            victim.SceneObject.Destroy();
            // Written after the requests above, this entry shows that none of them resumed on the
            // spot.
            log.Add("asked");
        };

        _fixture.Host.StepFrames(2);

        // Entries up to victim.Destroy belong to the frame that asked. The physics waits land in
        // the second frame because the first had already run its step before the frame pass.
        Assert.Equal(
            [
                "probe.PhysicsStep", "probe.Frame", "asked",
                "posted", "invoked", "probe.AfterFrame", "stage.BeforeRender",
                "routine.endOfFrame", "await.endOfFrame",
                "victim.Destroy",
                "probe.PhysicsStep", "routine.physics", "await.physics",
                "probe.Frame",
                "routine.frame", "await.frame",
                "probe.AfterFrame", "stage.BeforeRender",
            ],
            log.Entries);
    }

    [Fact]
    public void Async_code_started_on_the_main_thread_resumes_there_between_routines_and_delayed_invocations()
    {
        var log = _fixture.Log;
        var probe = _fixture.Scene.CreateObject("probe").AddComponent(new PhaseProbe { Log = log });
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        probe.AsyncWork = async () =>
        {
            log.Add("async.before");
            await Task.Yield();
            threads.Add(Environment.CurrentManagedThreadId);
            log.Add("async.afterYield");
            await _fixture.Runtime.Awaits.ScaledDelay(0.05);
            threads.Add(Environment.CurrentManagedThreadId);
            log.Add("async.afterDelay");
        };

        // Six frames of 0.02 s make 0.12 s, enough to start the probe and outlast the 0.05 s
        // delay.
        _fixture.Host.StepFrames(6);

        Assert.Equal(["async.before", "async.afterYield", "async.afterDelay"], log.Starting("async."));
        // Assert.All would pass on an empty list, but the check above rules that out, since each
        // thread id is added just before its log entry.
        Assert.All(threads, t => Assert.Equal(mainThread, t));
        // Task.Yield posts to the main-thread context, which step 4 of the same frame pumps.
        var events = log.Entries.ToList();
        var yielded = events.IndexOf("async.afterYield");
        Assert.Equal("async.before", events[yielded - 1]);
        Assert.Equal("probe.AfterFrame", events[yielded + 1]);
    }

    [Fact]
    public void Frame_based_waits_never_resume_in_the_frame_in_which_they_were_asked_for()
    {
        var log = _fixture.Log;
        var probe = _fixture.Scene.CreateObject("probe").AddComponent(new PhaseProbe { Log = log });
        _fixture.Host.StepFrames(1);
        probe.OnFrameOnce = p =>
        {
            p.StartRoutine(Resume(log, "routine.zeroSeconds", Wait.Seconds(0)));
            _ = Record(log, "await.frame", p.Runtime!.Awaits.NextFrame());
            log.Add($"asked@{p.Clock.FrameCount}");
        };

        _fixture.Host.StepFrames(2);

        // The entry carries a frame number the test does not know, so it is looked up by its
        // prefix.
        var asked = log.Entries.ToList().IndexOf(log.Starting("asked@")[0]);
        var secondFrame = log.Entries.ToList().LastIndexOf("probe.Frame");
        // A wait that never resumed gives index -1 and fails here as well.
        Assert.True(log.Entries.ToList().IndexOf("routine.zeroSeconds") > secondFrame);
        Assert.True(log.Entries.ToList().IndexOf("await.frame") > secondFrame);
        Assert.True(asked < secondFrame);
    }

    /// <summary>
    /// Logs once the given wait is over; a null wait resumes in the next frame's pass.
    /// </summary>
    private static IEnumerator Resume(EventLog log, string text, object? wait)
    {
        yield return wait;
        log.Add(text);
    }

    /// <summary>
    /// A task that is already complete logs at once, inside the caller, so a wait that does not
    /// wait would show up ahead of the "asked" entry.
    /// </summary>
    private static async Task Record(EventLog log, string text, Task task)
    {
        await task;
        log.Add(text);
    }

    private sealed class StageRecorder(EventLog log) : IFrameStageHandler
    {
        public void RunStage(FrameStage stage) => log.Add($"stage.{stage}");
    }

    private sealed class PhaseProbe : SceneComponent, IFrameCallback, IAfterFrameCallback, IPhysicsStepCallback
    {
        public EventLog Log { get; init; } = new();

        public string Tag { get; init; } = "probe";

        /// <summary>Records only its destruction.</summary>
        public bool Quiet { get; init; }

        public Func<Task>? AsyncWork { get; set; }

        public Action<PhaseProbe>? OnFrameOnce { get; set; }

        public void OnPhysicsStep() => Add("PhysicsStep");

        public void OnFrame()
        {
            Add("Frame");
            // Each hook is cleared before it is called, so it runs once, and a hook could set a
            // new one for the next frame.
            var work = AsyncWork;
            AsyncWork = null;
            // The task is not awaited, so an exception in it shows only as missing log entries.
            _ = work?.Invoke();
            var once = OnFrameOnce;
            OnFrameOnce = null;
            once?.Invoke(this);
        }

        public void OnAfterFrame() => Add("AfterFrame");

        public void Invoked() => Log.Add("invoked");

        protected internal override void OnDestroy() => Log.Add($"{Tag}.Destroy");

        /// <summary>
        /// Quiet silences just the callbacks that come through here; OnDestroy and Invoked write to
        /// the log directly.
        /// </summary>
        private void Add(string callback)
        {
            if (!Quiet)
            {
                Log.Add($"{Tag}.{callback}");
            }
        }
    }
}
