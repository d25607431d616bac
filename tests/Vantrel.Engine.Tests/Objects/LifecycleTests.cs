/*
 * Checks when component callbacks run, and in what order, as objects are added, activated,
 * enabled, stepped and destroyed. Recorders write "tag.Callback" entries to the fixture's shared
 * log, and the tests compare that log after stepping the host. Create and Enable come at once when
 * a component becomes active in a scene, while Start waits for the next step and comes just before
 * the first Frame. Action hooks on the recorders let a test change state from inside a callback.
 */
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly HostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Callbacks_run_in_lifecycle_order_across_frames()
    {
        var recorder = _fixture.AddRecorder("a");
        Assert.Equal(["a.Create", "a.Enable"], _fixture.Log.Entries);

        _fixture.Host.StepFrames(1);
        // Destroyed between two steps, so the second step adds Disable and Destroy but no further
        // Frame or AfterFrame.
        recorder.SceneObject.Destroy();
        _fixture.Host.StepFrames(1);

        Assert.Equal(
            ["a.Create", "a.Enable", "a.Start", "a.Frame", "a.AfterFrame", "a.Disable", "a.Destroy"],
            _fixture.Log.Entries);
    }

    [Fact]
    public void Inactive_object_gets_no_callbacks_until_activated_and_then_is_created_and_started()
    {
        var recorder = _fixture.AddRecorder("a", active: false);
        // Stepping time while the object is hidden shows that even Create is put off until
        // activation.
        _fixture.Host.StepSeconds(0.1);
        Assert.Empty(_fixture.Log.Entries);

        recorder.SceneObject.SetActive(true);
        Assert.Equal(["a.Create", "a.Enable"], _fixture.Log.Entries);
        _fixture.Host.StepFrames(1);

        Assert.Equal(["a.Create", "a.Enable", "a.Start", "a.Frame", "a.AfterFrame"], _fixture.Log.Starting("a."));
    }

    [Fact]
    public void Deactivating_a_parent_stops_phase_callbacks_of_its_children_and_reactivating_does_not_create_or_start_again()
    {
        var parent = _fixture.AddRecorder("p");
        var child = _fixture.AddRecorder("c", parent.Transform);
        _fixture.Host.StepFrames(1);
        _fixture.Log.Clear();

        parent.SceneObject.SetActive(false);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        // Deactivating the parent leaves the child's own flag set, which is why the child comes
        // back with the parent without being activated itself.
        Assert.True(child.SceneObject.ActiveSelf);
        _fixture.Host.StepFrames(3);
        Assert.Equal(["p.Disable", "c.Disable"], _fixture.Log.Entries);

        _fixture.Log.Clear();
        parent.SceneObject.SetActive(true);
        _fixture.Host.StepFrames(1);
        // No Create or Start here: both run once in a component's life, while Enable runs again on
        // reactivation.
        Assert.Equal(["p.Enable", "c.Enable", "p.Frame", "c.Frame", "p.AfterFrame", "c.AfterFrame"], _fixture.Log.Entries);
    }

    [Fact]
    public void Disabled_component_is_created_but_neither_enabled_nor_started_until_enabled()
    {
        var sceneObject = new SceneObject("a");
        // Enabled is cleared before the object joins the scene; otherwise Enable would run as soon
        // as it is added.
        var recorder = sceneObject.AddComponent(new RecordingComponent { Log = _fixture.Log, Tag = "a", Enabled = false });
        _fixture.Scene.Add(sceneObject);
        _fixture.Host.StepFrames(2);
        Assert.Equal(["a.Create"], _fixture.Log.Entries);

        recorder.Enabled = true;
        _fixture.Host.StepFrames(1);
        Assert.Equal(["a.Create", "a.Enable", "a.Start", "a.Frame", "a.AfterFrame"], _fixture.Log.Entries);
    }

    [Fact]
    public void Component_disabled_before_its_start_starts_once_when_enabled_again()
    {
        var recorder = _fixture.AddRecorder("a");
        // AddRecorder has already run Create and Enable, but Start is still waiting for a step.
        // Disabling now must hold it back without losing it.
        recorder.Enabled = false;
        _fixture.Host.StepFrames(2);
        recorder.Enabled = true;
        _fixture.Host.StepFrames(2);

        Assert.Single(_fixture.Log.Starting("a.Start"));
        // Four frames are stepped, but the component is enabled for just the last two.
        Assert.Equal(2, _fixture.Log.Starting("a.Frame").Count);
    }

    [Fact]
    public void A_component_toggled_off_and_on_inside_its_start_still_gets_one_frame_callback_a_frame()
    {
        var recorder = _fixture.AddRecorder("a");
        // Disabling and enabling inside Start could enter the component twice in the frame pass;
        // two frames must still give exactly two Frame calls.
        recorder.OnStartAction = r =>
        {
            r.Enabled = false;
            r.Enabled = true;
        };

        _fixture.Host.StepFrames(2);

        Assert.Equal(2, _fixture.Log.Starting("a.Frame").Count);
        Assert.Single(_fixture.Log.Starting("a.Start"));
    }

    [Fact]
    public void Object_created_during_the_frame_pass_starts_before_the_next_frame_pass()
    {
        var spawner = _fixture.AddRecorder("spawner");
        // The next step's frame number. The hook compares against it so that a single object is
        // spawned, although the spawner's Frame runs in both steps.
        var spawnFrame = _fixture.Runtime.Clock.FrameCount + 1;
        spawner.OnFrameAction = s =>
        {
            if (s.Clock.FrameCount == spawnFrame)
            {
                _fixture.AddRecorder("spawned");
            }
        };

        _fixture.Host.StepFrames(2);

        var spawned = _fixture.Log.Starting("spawned.");
        // Created in frame 2's frame pass: no further callbacks in frame 2, started first thing in frame 3.
        Assert.Equal(["spawned.Create", "spawned.Enable", "spawned.Start", "spawned.Frame", "spawned.AfterFrame"], spawned);
    }

    [Fact]
    public void Starts_and_frame_callbacks_follow_execution_order_then_creation_order()
    {
        var log = _fixture.Log;
        // Added in the order late, normal, early, the reverse of what is expected, so creation
        // order alone could not pass. The component without the attribute sorts between -10 and
        // 10.
        var late = new SceneObject("late").AddComponent(new LateComponent { Log = log, Tag = "late" });
        var normal = new SceneObject("normal").AddComponent(new RecordingComponent { Log = log, Tag = "normal" });
        var early = new SceneObject("early").AddComponent(new EarlyComponent { Log = log, Tag = "early" });
        _fixture.Scene.Add(late.SceneObject);
        _fixture.Scene.Add(normal.SceneObject);
        _fixture.Scene.Add(early.SceneObject);
        log.Clear();

        _fixture.Host.StepFrames(1);

        Assert.Equal(["early.Start", "normal.Start", "late.Start"], log.Entries.Where(e => e.EndsWith(".Start", StringComparison.Ordinal)));
        // The leading dot keeps AfterFrame entries out, since "early.AfterFrame" does not end with
        // ".Frame".
        Assert.Equal(["early.Frame", "normal.Frame", "late.Frame"], log.Entries.Where(e => e.EndsWith(".Frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void Component_added_at_run_time_to_an_active_object_is_created_at_once()
    {
        var host = _fixture.AddRecorder("host");
        _fixture.Host.StepFrames(1);
        _fixture.Log.Clear();

        // The object is already running, so Create and Enable come inside this call, while Start
        // still waits for the next step.
        host.SceneObject.AddComponent(new RecordingComponent { Log = _fixture.Log, Tag = "added" });
        Assert.Equal(["added.Create", "added.Enable"], _fixture.Log.Starting("added."));
        _fixture.Host.StepFrames(1);
        Assert.Equal(["added.Create", "added.Enable", "added.Start", "added.Frame", "added.AfterFrame"], _fixture.Log.Starting("added."));
    }

    [Fact]
    public void Detached_objects_get_no_callbacks_until_added_to_a_scene()
    {
        var root = new SceneObject("root");
        root.AddComponent(new RecordingComponent { Log = _fixture.Log, Tag = "root" });
        var child = new SceneObject("child");
        child.AddComponent(new RecordingComponent { Log = _fixture.Log, Tag = "child" });
        child.Transform.SetParent(root.Transform);
        // The tree belongs to no scene yet, so stepping the host does not reach it.
        _fixture.Host.StepFrames(2);
        Assert.Empty(_fixture.Log.Entries);

        _fixture.Scene.Add(root);

        // Each object is created and enabled before the walk moves on to its child. Adding the
        // root brings the child into the scene as well.
        Assert.Equal(["root.Create", "root.Enable", "child.Create", "child.Enable"], _fixture.Log.Entries);
        Assert.Same(_fixture.Scene, child.Scene);
    }

    [Fact]
    public void Exception_in_a_callback_is_logged_with_its_stack_and_the_pass_goes_on()
    {
        using var capture = Vantrel.Engine.Log.Capture();
        var thrower = _fixture.AddRecorder("thrower");
        thrower.OnFrameAction = _ => throw new InvalidOperationException("boom");
        // Created after the thrower, so it runs later in the same pass and would miss its Frame if
        // the exception ended the pass.
        _fixture.AddRecorder("next");

        _fixture.Host.StepFrames(2);

        Assert.Equal(2, _fixture.Log.Starting("next.Frame").Count);
        var errors = capture.Sink.OfLevel(LogLevel.Error);
        // One error for each of the two frames: a component that throws is not switched off and is
        // called again in the next frame.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.IsType<InvalidOperationException>(e.Exception));
        Assert.All(errors, e => Assert.Same(thrower, e.Context));
        // The stack trace must still name the callback, which tells a reader of the log where the
        // failure arose.
        Assert.Contains("OnFrame", errors[0].Exception!.StackTrace);
    }

    [Fact]
    public void Application_events_reach_live_components_including_inactive_ones_and_quit_is_raised_once()
    {
        _fixture.AddRecorder("a");
        _fixture.AddRecorder("hidden", active: false);
        // Both flags are raised together; the log shows the focus change delivered before the
        // pause.
        _fixture.Host.Backend.RaiseWindowEvents(Platform.WindowEvents.Minimized | Platform.WindowEvents.FocusLost);
        _fixture.Host.StepFrames(1);
        _fixture.Host.Backend.RaiseWindowEvents(Platform.WindowEvents.Restored);
        _fixture.Host.StepFrames(1);
        _fixture.Runtime.Quit();
        // The second request comes before any step, and the log must still hold a single Quit.
        _fixture.Runtime.Quit();
        _fixture.Host.StepFrames(3);

        // The filter removes the ordinary lifecycle entries and leaves the application events.
        // Disable and Destroy would pass through it, so their absence shows that quitting does not
        // tear the component down within these frames.
        Assert.Equal(["a.Focus(False)", "a.Pause(True)", "a.Pause(False)", "a.Quit"], _fixture.Log.Starting("a.").Where(e => !e.Contains("Frame") && !e.Contains("Start") && !e.Contains("Create") && !e.Contains("Enable")));
        // Needs no filter: this component was never created, so application events are all it
        // receives.
        Assert.Equal(["hidden.Focus(False)", "hidden.Pause(True)", "hidden.Pause(False)", "hidden.Quit"], _fixture.Log.Starting("hidden."));
        Assert.True(_fixture.Runtime.HasQuit);
    }

    [Fact]
    public void An_async_start_resumes_on_the_main_thread_and_its_failure_is_logged()
    {
        using var capture = Vantrel.Engine.Log.Capture();
        var booter = _fixture.Scene.CreateObject("boot").AddComponent<AsyncBooter>();

        // Leaves frames to spare: one for Start, a later one for the resumption, and time for the
        // exception to reach the log.
        _fixture.Host.StepFrames(4);

        // The test's own thread steps the host, so it counts as the main thread here.
        Assert.Equal(Environment.CurrentManagedThreadId, booter.ResumedOnThread);
        Assert.True(booter.ResumedInFrame > booter.StartedInFrame);
        Assert.Contains(capture.Sink.OfLevel(LogLevel.Error), e => e.Exception is InvalidOperationException { Message: "boot failed" });
    }

    private sealed class AsyncBooter : SceneComponent
    {
        public int StartedInFrame { get; private set; }

        public int ResumedInFrame { get; private set; }

        public int ResumedOnThread { get; private set; }

        /// <summary>
        /// An async void method hands its caller no task, so an exception after the await cannot be
        /// caught around the call. It has to reach the log by way of the context in which the
        /// method resumes.
        /// </summary>
        protected internal override async void OnStart()
        {
            StartedInFrame = Clock.FrameCount;
            await Runtime!.Awaits.NextFrame();
            ResumedInFrame = Clock.FrameCount;
            ResumedOnThread = Environment.CurrentManagedThreadId;
            throw new InvalidOperationException("boot failed");
        }
    }

    /// <summary>
    /// Lower values run first, so this one goes ahead of components without the attribute.
    /// </summary>
    [ExecutionOrder(-10)]
    private sealed class EarlyComponent : RecordingComponent
    {
    }

    [ExecutionOrder(10)]
    private sealed class LateComponent : RecordingComponent
    {
    }
}
