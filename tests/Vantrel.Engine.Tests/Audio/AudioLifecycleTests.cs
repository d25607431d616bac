/*
 * Checks audio as the running engine drives it: emitters are added to scene objects as components,
 * and the host's frames move the clock and update the output. The constructor installs a recording
 * backend before a test adds its sources, and the tests read what reached it. HostFixture is set
 * to 0.1 s a frame, which fixes the frame in which a scheduled sound starts.
 */
using Vantrel.Engine.Audio;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Audio;

public sealed class AudioLifecycleTests : IDisposable
{
    private readonly HostFixture _fixture = new(frameDelta: 0.1);
    private readonly RecordingAudioBackend _device = new();

    /// <summary>
    /// This has to come before the first emitter is added, because the runtime refuses a new
    /// backend after that.
    /// </summary>
    public AudioLifecycleTests() => _fixture.Runtime.UseAudioBackend(_device);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void An_enabled_source_plays_through_the_runtime_and_a_disabled_one_is_stopped()
    {
        var source = _fixture.Scene.CreateObject("music").AddComponent(new AudioEmitter { Clip = new SoundClip("theme", 60f), Loop = true });
        Assert.Same(_fixture.Runtime.Audio, source.Output);

        source.Play();
        _fixture.Host.StepFrames(3);
        Assert.True(source.IsPlaying);

        // Disabling detaches the emitter from the output and stops its voice at once, with no
        // further frame needed.
        source.Enabled = false;
        Assert.Null(source.Output);
        Assert.Empty(_device.Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_scheduled_play_starts_in_the_frame_its_time_comes_on_the_runtime_clock()
    {
        var source = _fixture.Scene.CreateObject("tick").AddComponent(new AudioEmitter { Clip = new SoundClip("tick", 0.05f) });
        _fixture.Host.StepFrames(1);
        var at = _fixture.Runtime.Audio.Time + 0.35;

        source.PlayAt(at);
        var startFrames = new List<int>();
        for (var frame = 1; frame <= 6; frame++)
        {
            _fixture.Host.StepFrames(1);
            // Calls keeps the whole history, so the check on the count records only the first
            // frame in which the start is seen.
            if (_device.Calls.Contains("start tick") && startFrames.Count == 0)
            {
                startFrames.Add(frame);
            }
        }

        // The headless clock moves at the end of each frame, so the frames after the request see it at
        // +0.0, +0.1, +0.2, +0.3 and +0.4: the fifth is the first at or after +0.35.
        Assert.Equal([5], startFrames);
    }

    [Fact]
    public void A_source_set_to_play_on_start_starts_with_its_component()
    {
        _fixture.Scene.CreateObject("ambience").AddComponent(new AudioEmitter { Clip = new SoundClip("wind", 10f), PlayOnStart = true });

        _fixture.Host.StepFrames(1);

        Assert.Equal(["start wind"], _device.Calls);
    }

    [Fact]
    public void The_backend_cannot_change_once_sources_play_through_the_output()
    {
        // Settings made on the output must survive a change of backend.
        _fixture.Runtime.Audio.ListenerVolume = 0.5f;
        _fixture.Runtime.UseAudioBackend(new RecordingAudioBackend());
        Assert.Equal(0.5f, _fixture.Runtime.Audio.ListenerVolume);

        // An emitter without a clip that has played nothing is enough to close the door on a new
        // backend.
        _fixture.Scene.CreateObject("voice").AddComponent(new AudioEmitter());

        Assert.Throws<InvalidOperationException>(() => _fixture.Runtime.UseAudioBackend(_device));
    }
}
