/*
 * Runs tweens through the engine's frame loop and checks when they advance, in what order, and
 * when they end. The fixture steps 0.1 s a frame, so the expected values follow from the frame
 * count and the linear ease. Two nested components help: one records a position at two moments of
 * a frame, the other offers an alpha and a colour for the shortcuts to drive. xUnit makes a new
 * class instance for each test, so the fixture is not shared between tests.
 */
using System.Numerics;
using Vantrel.Engine.Tests.Support;
using Vantrel.Tweening;

namespace Vantrel.Engine.Tests.Tweens;

public sealed class EngineTweenTests : IDisposable
{
    private readonly HostFixture _fixture = new(0.1);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Loop_advances_scaled_tweens_with_game_time_and_unscaled_ones_with_real_time()
    {
        var scaled = _fixture.Scene.CreateObject("scaled").Transform;
        var unscaled = _fixture.Scene.CreateObject("unscaled").Transform;
        scaled.TweenLocalPositionX(1f, 1f).WithEase(Ease.Linear);
        unscaled.TweenLocalPositionX(1f, 1f).WithEase(Ease.Linear).IgnoringTimeScale();
        // Four frames are 0.4 s of real time but 0.2 s of game time at half speed. Both tweens
        // move one unit per second, hence 0.2 and 0.4.
        _fixture.Runtime.Clock.TimeScale = 0.5f;

        _fixture.Host.StepFrames(4);

        Assert.Equal(0.2f, scaled.LocalPosition.X, 4);
        Assert.Equal(0.4f, unscaled.LocalPosition.X, 4);
    }

    [Fact]
    public void Tweens_update_after_delayed_invocations_and_before_after_frame_callbacks()
    {
        var probe = _fixture.Scene.CreateObject("probe").AddComponent<TweenProbe>();
        _fixture.Host.StepFrames(1);
        // The tween is shorter than one frame, so a single step takes it from 0 to 10. A
        // zero-delay call in that frame therefore reads 0 if it runs before the tween update and
        // 10 if it runs after.
        probe.Transform.TweenLocalPositionX(10f, 0.05f).WithEase(Ease.Linear);
        probe.Invoke(nameof(TweenProbe.Invoked), 0f);

        _fixture.Host.StepFrames(1);

        Assert.Equal(0f, probe.XSeenByInvoke);
        Assert.Equal(10f, probe.XSeenAfterFrame);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_are_killed_when_it_is_torn_down()
    {
        var sceneObject = _fixture.Scene.CreateObject("doomed");
        var completed = false;
        sceneObject.Transform.TweenScale(2f, 1f).OnComplete(() => completed = true);
        sceneObject.Transform.PunchScale(Vector3.One, 1f);
        Assert.Equal(2, _fixture.Runtime.Tweens.WithTarget(sceneObject.Transform).Count);

        sceneObject.Destroy();
        // Twenty frames are 2 s, twice the length of either tween, so a surviving one would have
        // had time to fire its completion callback.
        _fixture.Host.StepFrames(20);

        Assert.Equal(0, _fixture.Runtime.Tweens.WithTarget(sceneObject.Transform).Count);
        Assert.False(completed);
    }

    [Fact]
    public void Kill_by_target_with_complete_leaves_the_end_values()
    {
        var transform = _fixture.Scene.CreateObject("target").Transform;
        var other = _fixture.Scene.CreateObject("other").Transform;
        transform.TweenLocalPosition(new Vector3(3f, 4f, 0f), 2f);
        transform.TweenScale(0.5f, 2f);
        other.TweenScale(3f, 2f);
        // One frame is 0.1 s of 2 s, so the end values asserted below can come only from the
        // completing kill.
        _fixture.Host.StepFrames(1);

        var killed = transform.KillTweens(complete: true);

        Assert.Equal(2, killed);
        Assert.Equal(new Vector3(3f, 4f, 0f), transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f), transform.LocalScale);
        Assert.Equal(1, _fixture.Runtime.Tweens.WithTarget(other).Count);
    }

    [Fact]
    public void Alpha_and_colour_shortcuts_drive_colour_bearing_components()
    {
        var fader = _fixture.Scene.CreateObject("fader").AddComponent(new Fader { Alpha = 1f });
        fader.TweenAlpha(0f, 0.2f).WithEase(Ease.Linear);
        fader.TweenColor(new TweenColor(1f, 0f, 0f, 1f), 0.2f).WithEase(Ease.Linear);

        _fixture.Host.StepFrames(1);
        Assert.Equal(0.5f, fader.Alpha, 4);
        _fixture.Host.StepFrames(1);

        Assert.Equal(0f, fader.Alpha, 4);
        Assert.Equal(new TweenColor(1f, 0f, 0f, 1f), fader.TweenableColor);
        // Tweens that have finished no longer count as killable, so the result is 0.
        Assert.Equal(0, fader.KillTweens());
    }

    [Fact]
    public void Rotation_tween_turns_along_the_shortest_arc_from_the_rotation_at_its_start()
    {
        var transform = _fixture.Scene.CreateObject("turner").Transform;
        var end = Rotations.FromEuler(0f, 0f, 90f);
        transform.TweenRotation(end, 0.2f).WithEase(Ease.Linear);
        // Set after the tween is made but before its first update. The start is read at that
        // update, so half way is (10 + 90) / 2 = 50 degrees; a start read at creation would give
        // 45.
        transform.LocalRotation = Rotations.FromEuler(0f, 0f, 10f);

        _fixture.Host.StepFrames(1);
        Assert.Equal(50f, transform.LocalEulerAngles.Z, 2);
        _fixture.Host.StepFrames(1);
        Assert.Equal(90f, transform.LocalEulerAngles.Z, 2);
    }

    private sealed class TweenProbe : SceneComponent, IAfterFrameCallback
    {
        /// <summary>
        /// Null until the callback runs, so a callback that never came fails the assertion instead
        /// of passing as 0.
        /// </summary>
        public float? XSeenByInvoke { get; private set; }

        public float? XSeenAfterFrame { get; private set; }

        public void Invoked() => XSeenByInvoke = Transform.LocalPosition.X;

        public void OnAfterFrame() => XSeenAfterFrame = Transform.LocalPosition.X;
    }

    private sealed class Fader : SceneComponent, IAlphaBearer, IColorBearer
    {
        public float Alpha { get; set; }

        public TweenColor TweenableColor { get; set; } = TweenColor.White;
    }
}
