/*
 * Exercises a component that holds a tween preset: it builds its tween through a delegate when
 * first played, keeps it for later calls, and drops it when it is killed or torn down. AddPreset
 * makes a preset that scales a label, and _builds counts the delegate's runs, which tells a reused
 * tween from a rebuilt one. Scale runs linearly from 1 to 2 over 1 s, and a frame is 0.1 s, so one
 * frame moves it by 0.1.
 */
using Vantrel.Engine.Tests.Support;
using Vantrel.Tweening;

namespace Vantrel.Engine.Tests.Tweens;

public sealed class TweenComponentTests : IDisposable
{
    private readonly HostFixture _fixture = new(0.1);
    private int _builds;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Preset_waits_for_a_call_then_plays_rewinds_completes_and_plays_backwards()
    {
        var preset = AddPreset(out var transform);
        var scales = new List<float>();
        // Records the scale after each stretch of frames. Rounding to two places removes float
        // drift, so the whole list can be compared exactly.
        void Step(int frames)
        {
            _fixture.Host.StepFrames(frames);
            scales.Add(MathF.Round(transform.LocalScale.X, 2));
        }

        Step(3);                 // nothing plays until asked: 1
        preset.Restart();
        Step(5);                 // half way: 1.5
        preset.Rewind();
        Step(3);                 // back at the start and held there: 1
        Assert.False(preset.IsComplete);
        preset.Complete();
        Step(1);                 // at the end at once: 2
        Assert.True(preset.IsComplete);
        preset.PlayBackwards();
        Step(4);                 // 0.4 s back: 1.6
        Assert.False(preset.IsComplete);
        Step(10);                // stops at the start: 1
        Assert.False(preset.IsPlaying);
        preset.Play();
        Step(10);                // forwards to the end again, kept: 2
        Assert.True(preset.IsComplete);
        preset.Restart();
        Step(2);                 // the kept tween restarts from its start: 1.2

        Assert.Equal([1f, 1.5f, 1f, 2f, 1.6f, 1f, 2f, 1.2f], scales);
        // One build across every restart, rewind and reversal shows that the tween outlives its
        // own completion.
        Assert.Equal(1, _builds);
    }

    [Fact]
    public void Preset_whose_tween_was_killed_builds_a_new_one_at_the_next_call()
    {
        var preset = AddPreset(out var transform);
        preset.Restart();
        _fixture.Host.StepFrames(3);

        transform.KillTweens();
        Assert.Null(preset.Tween);
        Assert.False(preset.IsComplete);
        // The plain kill came after three frames, part way through the scaling. Resetting the
        // scale lets the second tween run from 1 to 2 again; ten frames cover its full second.
        transform.LocalScale = System.Numerics.Vector3.One;
        preset.Restart();
        _fixture.Host.StepFrames(10);

        Assert.Equal(2, _builds);
        Assert.True(preset.IsComplete);
        Assert.Equal(2f, transform.LocalScale.X, 3);
    }

    [Fact]
    public void Destroying_the_preset_kills_its_tween_and_later_calls_do_nothing()
    {
        var preset = AddPreset(out var transform);
        preset.Restart();
        // Kept in a local so that its state can still be checked once the preset is gone.
        var tween = preset.Tween!;

        preset.Destroy();
        _fixture.Host.StepFrames(1); // torn down at the end of this frame
        // Sampled after the teardown frame, since the tween may still move the scale before
        // teardown ends it.
        var scaleAtTearDown = transform.LocalScale.X;
        preset.Restart();
        _fixture.Host.StepFrames(5);

        Assert.False(tween.IsActive);
        Assert.Equal(1, _builds);
        Assert.Equal(scaleAtTearDown, transform.LocalScale.X);
    }

    [Fact]
    public void Preset_without_a_builder_says_so()
    {
        var preset = _fixture.Scene.CreateObject("bare").AddComponent<TweenComponent>();

        var error = Assert.Throws<InvalidOperationException>(preset.Restart);

        Assert.Contains("'bare'", error.Message);
    }

    /// <summary>
    /// Returns a preset whose tween is not built yet, so _builds is still 0 until the caller first
    /// plays it. The label's transform is handed out because the tests read the scale from it.
    /// </summary>
    private TweenComponent AddPreset(out Transform transform)
    {
        var sceneObject = _fixture.Scene.CreateObject("label");
        var preset = sceneObject.AddComponent<TweenComponent>();
        preset.Build = c =>
        {
            _builds++;
            return c.Transform.TweenScale(2f, 1f).WithEase(Ease.Linear);
        };
        transform = sceneObject.Transform;
        return preset;
    }
}
