/*
 * Checks the components that react to a window's opened and closed events: group activation,
 * particles, animators and tweens. The constructor nests Sparkle under Panel under the window, so
 * the behaviours must find their window through ancestors, and adds a Lone object that has none.
 * Tests open or close the window, step the host and read the component states.
 */
using _VantrelCommon;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Tweening;

namespace Vantrel.Game.Tests.Windows;

public sealed class WindowBehaviourTests : IDisposable
{
    private readonly WindowScene _scene;
    private Window _window = null!;
    private CanvasGroup _panel = null!;
    private ActivateGroupOnWindowOpenClose _activate = null!;
    private ParticleEmitter _particles = null!;
    private ParticleOnWindowOpen _particleBehaviour = null!;
    private Animator _animator = null!;
    private Animator _loneAnimator = null!;

    public WindowBehaviourTests()
    {
        _scene = new WindowScene(scene =>
        {
            _window = WindowScene.AddWindow(scene, "Screen", visible: false);
            var panel = scene.CreateRectObject("Panel", _window.Transform);
            _panel = panel.AddComponent<CanvasGroup>();
            _panel.SetActive(false);
            _activate = panel.AddComponent<ActivateGroupOnWindowOpenClose>();

            var sparkle = scene.CreateObject("Sparkle", panel.Transform);
            _particles = sparkle.AddComponent<ParticleEmitter>();
            _particleBehaviour = sparkle.AddComponent<ParticleOnWindowOpen>();
            _animator = sparkle.AddComponent<Animator>();
            // Both animators start disabled, so an enabled one later can only be the work of its
            // behaviour.
            _animator.Enabled = false;
            sparkle.AddComponent<EnableAnimationInWindow>();

            var lone = scene.CreateObject("Lone");
            _loneAnimator = lone.AddComponent<Animator>();
            _loneAnimator.Enabled = false;
            lone.AddComponent<EnableAnimationInWindow>();
        });
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void With_no_delay_the_group_follows_one_frame_after_each_event()
    {
        _window.Open();
        // Even with zero delay the change waits for the next frame, so the panel still shows its
        // old state right after the event.
        Assert.False(_panel.IsVisible());

        _scene.Host.StepFrames(1);
        Assert.True(_panel.IsVisible());
        Assert.True(_panel.Interactable && _panel.BlocksRaycasts);

        _window.Close();
        Assert.True(_panel.IsVisible());
        _scene.Host.StepFrames(1);
        Assert.False(_panel.IsVisible());
        Assert.False(_panel.Interactable || _panel.BlocksRaycasts);
    }

    /// <summary>
    /// Neither event cancels the other's wait. With delays 0.5 and 0.1, the close wait ends first
    /// and leaves the panel hidden at 0.3 s, then the open wait ends and shows it by 0.6 s. With
    /// 0.1 and 0.5 the order is reversed and the panel ends hidden.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, true)]
    [InlineData(0.1f, 0.5f, false)]
    public void The_wait_that_ends_last_decides_and_real_time_counts(float delayOpen, float delayClose, bool visibleAtEnd)
    {
        _activate.delayOpen = delayOpen;
        _activate.delayClose = delayClose;
        // A stopped time scale proves that the waits run on real time.
        _scene.Host.Clock.TimeScale = 0f;

        _window.Open();
        _window.Close();
        _scene.Host.StepSeconds(0.3);
        Assert.Equal(delayOpen < delayClose, _panel.IsVisible());

        _scene.Host.StepSeconds(0.3);
        Assert.Equal(visibleAtEnd, _panel.IsVisible());
    }

    [Fact]
    public void Particles_play_on_open_only_and_a_disabled_behaviour_stops_listening()
    {
        _window.Open();
        Assert.True(_particles.IsEmitting);

        // Emission is cleared first, so a later true could only come from the close event.
        _particles.StopAndClear();
        _window.Close();
        Assert.False(_particles.IsEmitting);

        _particleBehaviour.Enabled = false;
        _window.Open();
        Assert.False(_particles.IsEmitting);

        _particleBehaviour.Enabled = true;
        // The window is already open here; this works because Open raises its event even for a
        // visible window.
        _window.Open();
        Assert.True(_particles.IsEmitting);
    }

    [Fact]
    public void The_animator_runs_while_its_window_is_open_and_one_without_a_window_is_left_alone()
    {
        _window.Open();
        Assert.True(_animator.Enabled);

        _window.Close();
        Assert.False(_animator.Enabled);
        Assert.False(_loneAnimator.Enabled);
    }

    [Fact]
    public void Tween_ids_are_restarted_on_open_and_played_on_close_and_empty_ids_do_nothing()
    {
        var tweens = _scene.Host.Runtime.Tweens;
        float intro = 0f, outro = 0f;
        // Without auto-kill the finished tween stays available, so opening can restart it by id.
        tweens.Float(0f, 1f, 0.5f, v => intro = v).WithId("intro").WithAutoKill(false);
        // Paused keeps outro at 0 until the close event plays it.
        tweens.Float(0f, 1f, 0.5f, v => outro = v).WithId("outro").WithAutoKill(false).Paused();
        var silent = _scene.Host.Runtime.CreateObject("Silent", _window.Transform).AddComponent<TweenAnimateWindow>();
        var animate = _scene.Host.Runtime.CreateObject("Animate", _window.Transform).AddComponent(new TweenAnimateWindow());
        // The ids are set after the component was added, so they must be read when the event
        // fires.
        animate.OnOpenTweenId = "intro";
        animate.OnClosedTweenId = "outro";
        _scene.Host.StepSeconds(0.6);
        Assert.Equal((1f, 0f), (intro, outro));

        _window.Open();
        _scene.Host.StepFrames(1);
        // One frame after the restart intro is back near 0, which shows that it did not simply
        // stay at its finished value of 1.
        Assert.InRange(intro, 0.001f, 0.5f);

        _window.Close();
        _scene.Host.StepSeconds(0.6);
        Assert.Equal((1f, 1f), (intro, outro));
        Assert.Equal("", silent.OnOpenTweenId);
    }

    [Fact]
    public void A_behaviour_without_its_window_reports_what_it_needs()
    {
        // The capture must begin before the component is added, because the error arrives as a log
        // entry and is not thrown to the caller.
        using var log = Log.Capture();

        _scene.Host.Runtime.CreateObject("Orphan").AddComponent<ParticleOnWindowOpen>();

        Assert.Contains(log.Entries, entry => entry.Exception is InvalidOperationException error && error.Message.Contains("needs a window", StringComparison.Ordinal));
    }
}
