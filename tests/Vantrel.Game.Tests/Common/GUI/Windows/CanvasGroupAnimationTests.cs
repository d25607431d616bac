/*
 * Checks how canvas group animations drive alpha and scale when a window opens or closes. The
 * constructor builds a scene with one hidden window whose open animation is the shared bouncy one,
 * and the tests then move the host's clock by frames or seconds and read the group's state. xUnit
 * makes a new instance per test, so an animation prepared in one test does not carry over to the
 * next.
 */
using System.Numerics;
using _VantrelCommon;
using Vantrel.Common;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Windows;

public sealed class CanvasGroupAnimationTests : IDisposable
{
    private readonly CanvasGroupBouncyAnimation _bouncy = new() { fadeDuration = 0.2f, bounceDuration = 0.4f, bounceSize = 0.5f };
    private readonly WindowScene _scene;
    private Window _window = null!;
    private AnimateWindowOpenClose _animate = null!;

    public CanvasGroupAnimationTests()
    {
        _scene = new WindowScene(scene =>
        {
            _window = WindowScene.AddWindow(scene, "Popup", visible: false);
            _animate = _window.SceneObject.AddComponent(new AnimateWindowOpenClose { animationOpen = _bouncy });
        });
    }

    public void Dispose() => _scene.Dispose();

    private CanvasGroup Group => _window.Group;

    [Fact]
    public void The_bouncy_animation_prepares_itself_on_its_first_use_and_bounces_into_the_shown_state()
    {
        _window.Open();
        _scene.Host.StepFrames(1);

        Assert.InRange(Group.Alpha, 0.01f, 0.99f);
        Assert.NotEqual(Vector3.One, _window.Transform.LocalScale);

        // Half a second outlasts both the 0.2 s fade and the 0.4 s bounce, so exact end values can
        // be compared.
        _scene.Host.StepSeconds(0.5);

        Assert.Equal(1f, Group.Alpha);
        Assert.Equal(Vector3.One, _window.Transform.LocalScale);
    }

    [Fact]
    public void Each_open_restarts_the_bounce_and_it_ignores_the_time_scale()
    {
        _window.Open();
        _scene.Host.StepSeconds(0.5);
        _window.Close();
        // With the scale at zero, the reopened animation can only move on unscaled time.
        _scene.Host.Clock.TimeScale = 0f;

        _window.Open();
        _scene.Host.StepFrames(1);
        Assert.InRange(Group.Alpha, 0.01f, 0.99f);

        _scene.Host.StepSeconds(0.5);
        Assert.Equal(1f, Group.Alpha);
        Assert.Equal(Vector3.One, _window.Transform.LocalScale);
    }

    [Fact]
    public void A_group_prepared_ahead_keeps_the_state_it_had_then_as_its_end()
    {
        Group.Alpha = 0.8f;
        _window.Transform.SetUniformScale(2f);
        // Initialize captures alpha 0.8 and scale 2, and Animate must end there instead of at the
        // usual 1.
        _bouncy.Initialize(Group);

        _bouncy.Animate(Group);
        _scene.Host.StepSeconds(0.5);

        Assert.Equal(0.8f, Group.Alpha, 3);
        Assert.Equal(new Vector3(2f), _window.Transform.LocalScale);
    }

    [Fact]
    public void A_window_closed_mid_bounce_stays_hidden_at_its_full_size()
    {
        _window.Open();
        // 0.05 s lies inside both the fade and the bounce, so tweens left running would raise
        // alpha again or leave the scale off 1.
        _scene.Host.StepSeconds(0.05);

        _window.Close();
        _scene.Host.StepSeconds(0.5);

        Assert.False(_window.IsActive);
        Assert.Equal(Vector3.One, _window.Transform.LocalScale);
    }

    [Fact]
    public void A_window_opened_mid_fade_out_stays_shown()
    {
        _animate.animationClose = new CanvasGroupFadeAnimation { duration = 0.5f, isIn = false };
        _window.Open();
        _scene.Host.StepSeconds(0.5);
        _window.Close();
        _scene.Host.StepSeconds(0.1);

        _window.Open();
        // The fade-out had 0.4 s left, so one that survived the reopening would have reached alpha
        // 0 within this step.
        _scene.Host.StepSeconds(0.6);

        Assert.Equal(1f, Group.Alpha);
        Assert.True(Group.Interactable);
    }

    [Theory]
    [InlineData(true, 0.5f, 0f, 1f)]
    [InlineData(true, 0f, 0f, 1f)]
    [InlineData(false, 0.5f, 1f, 0f)]
    public void A_fade_jumps_to_its_start_and_reaches_its_end_over_its_duration(bool isIn, float alphaBefore, float start, float end)
    {
        var fade = new CanvasGroupFadeAnimation { duration = 0.5f, isIn = isIn };
        Group.Alpha = alphaBefore;
        _scene.Host.Clock.TimeScale = 0f;

        fade.Animate(Group);
        Assert.Equal(start, Group.Alpha);

        _scene.Host.StepSeconds(0.25);
        // 0.25 s is half of the 0.5 s duration; the range around 0.5 leaves room for frame steps.
        Assert.InRange(Group.Alpha, 0.35f, 0.65f);

        _scene.Host.StepSeconds(0.3);
        Assert.Equal(end, Group.Alpha);
    }
}
