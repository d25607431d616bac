/*
 * Covers when an Animator advances and when it loses its state, as its component or object is
 * switched off and on. Each test puts the small graph from Live() in the fixture's scene and steps
 * the host in frames of 0.25 seconds.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Animation;

public sealed class AnimatorLifecycleTests : IDisposable
{
    private readonly HostFixture _fixture = new(frameDelta: 0.25);

    public void Dispose() => _fixture.Dispose();

    private Animator Live()
    {
        // Open loops until the trigger is set; Shut plays for half a second and then leads back to
        // Open.
        var controller = new AnimatorGraph("blink").AddTrigger("Blink");
        var open = controller.AddNode("Open", 1f, loop: true);
        var shut = controller.AddNode("Shut", 0.5f);
        open.LinkTo(shut).WhenSet("Blink");
        shut.LinkTo(open).AfterPlayed();
        return _fixture.Scene.CreateObject("eye").AddComponent(new Animator { Graph = controller });
    }

    [Fact]
    public void An_enabled_animator_advances_by_the_scaled_frame_delta()
    {
        var animator = Live();
        _fixture.Host.StepFrames(2);
        Assert.Equal(0.5f, animator.StateTime, 4);

        _fixture.Host.Clock.TimeScale = 0.5f;
        _fixture.Host.StepFrames(2);

        // Two frames at half speed add 2 × 0.25 × 0.5 = 0.25 to the earlier 0.5, still short of
        // the one-second loop.
        Assert.Equal(0.75f, animator.StateTime, 4);
    }

    [Fact]
    public void Disabling_stops_the_machine_and_enabling_starts_it_over()
    {
        var animator = Live();
        _fixture.Host.StepFrames(1);
        animator.FireTrigger("Blink");
        _fixture.Host.StepFrames(1);
        Assert.True(animator.CurrentState.IsName("Shut"));

        animator.Enabled = false;
        // The state is gone at once, before another frame runs, and the frames that follow must
        // not bring it back.
        Assert.False(animator.HasState);
        _fixture.Host.StepFrames(3);
        Assert.False(animator.HasState);

        animator.Enabled = true;
        _fixture.Host.StepFrames(1);
        // The machine starts from its first node, not from the Shut state it was stopped in.
        Assert.True(animator.CurrentState.IsName("Open"));
    }

    [Fact]
    public void An_inactive_object_does_not_advance_its_animator()
    {
        var animator = Live();
        _fixture.Host.StepFrames(1);

        animator.SceneObject.SetActive(false);
        _fixture.Host.StepFrames(4);

        Assert.False(animator.HasState);
    }
}
