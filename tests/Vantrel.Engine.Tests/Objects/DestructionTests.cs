/*
 * Checks the two stages of destruction: an object or component counts as gone as soon as Destroy
 * is called, while its callbacks and its removal from the tree wait for the end of the frame.
 * Tests usually step one frame so that recorders are created and started, clear the shared log,
 * destroy something and step again. The log then shows which callbacks ran and in what order.
 */
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Objects;

public sealed class DestructionTests : IDisposable
{
    private readonly HostFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Destroyed_object_reads_absent_at_once_but_is_torn_down_at_the_end_of_the_frame()
    {
        var parent = _fixture.AddRecorder("parent");
        var child = _fixture.AddRecorder("child", parent.Transform);
        _fixture.Host.StepFrames(1);
        _fixture.Log.Clear();

        parent.SceneObject.Destroy();

        Assert.True(parent.SceneObject.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(SceneObject.IsAlive(child.SceneObject));
        Assert.Null(child.OrNullIfDestroyed());
        Assert.Null(_fixture.Scene.FindRoot("parent"));
        Assert.Null(_fixture.Host.Scenes.FindFirst<RecordingComponent>());
        // Destroy has only marked the objects so far; no callback has run yet.
        Assert.Empty(_fixture.Log.Entries);

        // Still in place until the end of the frame, as code that walks the tree mid-frame expects.
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Contains(parent.SceneObject, _fixture.Scene.RootObjects);

        _fixture.Host.StepFrames(1);

        // Disable runs through the whole tree before the first Destroy, parent ahead of child in
        // both rounds.
        Assert.Equal(["parent.Disable", "child.Disable", "parent.Destroy", "child.Destroy"], _fixture.Log.Entries);
        Assert.DoesNotContain(parent.SceneObject, _fixture.Scene.RootObjects);
        Assert.Null(parent.SceneObject.Scene);
    }

    [Fact]
    public void Object_destroyed_during_the_frame_pass_gets_no_later_callbacks_that_frame()
    {
        var victim = _fixture.AddRecorder("victim");
        var killer = _fixture.AddRecorder("killer");
        _fixture.Host.StepFrames(1);
        _fixture.Log.Clear();
        // The killer was created after the victim, so the victim has already had its Frame call
        // when it is destroyed. What it loses is AfterFrame, and teardown follows once the
        // killer's AfterFrame has run.
        killer.OnFrameAction = _ => victim.SceneObject.Destroy();

        _fixture.Host.StepFrames(1);

        Assert.Equal(["victim.Frame", "killer.Frame", "killer.AfterFrame", "victim.Disable", "victim.Destroy"], _fixture.Log.Entries);
    }

    [Fact]
    public void Component_destroyed_alone_leaves_its_object_at_the_end_of_the_frame()
    {
        var recorder = _fixture.AddRecorder("a");
        var sceneObject = recorder.SceneObject;
        _fixture.Host.StepFrames(1);

        recorder.Destroy();
        Assert.Null(sceneObject.GetComponent<RecordingComponent>());
        Assert.Contains(recorder, sceneObject.Components);
        _fixture.Host.StepFrames(1);

        Assert.DoesNotContain(recorder, sceneObject.Components);
        Assert.False(sceneObject.IsDestroyed);
        // Skips the five entries of the first frame: Create, Enable, Start, Frame and AfterFrame.
        Assert.Equal(["a.Disable", "a.Destroy"], _fixture.Log.Entries.Skip(5));
    }

    [Fact]
    public void Object_never_active_is_destroyed_without_disable_or_destroy_callbacks()
    {
        // Never active means Create never ran, so there is nothing for Disable or Destroy to pair
        // with, yet the object still leaves its scene.
        var recorder = _fixture.AddRecorder("hidden", active: false);
        recorder.SceneObject.Destroy();
        _fixture.Host.StepFrames(1);

        Assert.Empty(_fixture.Log.Entries);
        Assert.Null(recorder.SceneObject.Scene);
    }

    [Fact]
    public void Destroying_twice_tears_down_once_and_destruction_callbacks_may_destroy_more_in_the_same_pass()
    {
        var first = _fixture.AddRecorder("first");
        var second = _fixture.AddRecorder("second");
        // Runs during first's teardown and destroys second there, so the teardown pass has to pick
        // up work added while it is running.
        first.SceneObject.AddComponent(new ChainedDestroyer { Next = second.SceneObject });
        _fixture.Host.StepFrames(1);
        _fixture.Log.Clear();

        first.SceneObject.Destroy();
        first.SceneObject.Destroy();
        _fixture.Host.StepFrames(1);

        // Frame entries are dropped because second is still alive during that frame's passes and
        // logs them before its teardown.
        Assert.Equal(["first.Disable", "first.Destroy", "second.Disable", "second.Destroy"], _fixture.Log.Entries.Where(e => !e.Contains("Frame")));
        Assert.Null(second.SceneObject.Scene);
    }

    [Fact]
    public void Routines_and_delayed_invocations_end_with_their_object()
    {
        var recorder = _fixture.AddRecorder("a");
        var routine = recorder.StartRoutine(Forever());
        recorder.InvokeRepeating(nameof(RecordingComponent.OnAfterFrame), 0f, 0.01f);

        recorder.SceneObject.Destroy();

        // Read without stepping a frame: both end at the Destroy call, not at the later teardown.
        Assert.False(routine.IsRunning);
        Assert.False(recorder.IsInvoking());
    }

    [Fact]
    public void Parent_cannot_be_a_destroyed_object_or_a_descendant()
    {
        var parent = _fixture.AddRecorder("parent");
        var child = _fixture.AddRecorder("child", parent.Transform);

        // Would close a loop in the hierarchy, with the parent below its own child.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
        parent.SceneObject.Destroy();
        var other = _fixture.AddRecorder("other");
        Assert.Throws<InvalidOperationException>(() => other.Transform.SetParent(parent.Transform));
    }

    /// <summary>
    /// Never finishes by itself, so a stopped routine can only be the result of the destruction.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class ChainedDestroyer : SceneComponent
    {
        public SceneObject? Next { get; init; }

        protected internal override void OnDestroy() => Next?.Destroy();
    }
}
