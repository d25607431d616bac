/*
 * Checks how AudioEmitter and AudioOutput drive an audio device, by reading back what a recording
 * backend was asked to do. Tests that need a device build their own AudioFixture, whose source
 * already belongs to its output, so no voices carry over from one test to the next. Starts and
 * stops reach the backend during the call itself, while changes to running voices are checked
 * after Output.Update. Time is moved by hand through Frame or Clock.Advance, so clips end without
 * real waiting.
 */
using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Tests.Audio;

public class AudioVoiceTests
{
    [Fact]
    public void A_one_shot_plays_over_the_main_voice_and_stop_silences_both()
    {
        var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Clip("music", 10f);
        audio.Source.Play();

        audio.Source.PlayOverlay(AudioFixture.Clip("hit", 0.2f), 0.5f);

        Assert.Equal(2, audio.Backend.Playing.Count);
        Assert.Equal(0.5f, audio.Backend.Playing.Values.Single(v => v.Clip == "hit").Volume);
        // 0.3 s is past the 0.2 s overlay but well inside the 10 s main clip, so the main voice
        // alone remains.
        audio.Frame(0.3);
        Assert.Equal(["music"], audio.Backend.Playing.Values.Select(v => v.Clip));

        audio.Source.PlayOverlay(AudioFixture.Clip("hit", 0.2f));
        audio.Source.Stop();
        Assert.Empty(audio.Backend.Playing);
        Assert.False(audio.Source.IsPlaying);
    }

    [Fact]
    public void One_shots_alone_count_as_playing()
    {
        var audio = new AudioFixture();

        audio.Source.PlayOverlay(AudioFixture.Clip("hit", 0.2f));

        Assert.True(audio.Source.IsPlaying);
        // The clock moves without a Frame or Update, so IsPlaying has to work out from the time
        // that the 0.2 s clip is over.
        audio.Clock.Advance(0.25);
        Assert.False(audio.Source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_beyond_the_limit_replaces_the_oldest()
    {
        var audio = new AudioFixture();
        // The inclusive bound starts one overlay more than the limit, and the 5 s clips are all
        // still running when the last one arrives.
        for (var i = 0; i <= AudioEmitter.MaxOverlays; i++)
        {
            audio.Source.PlayOverlay(AudioFixture.Clip($"shot{i}", 5f));
        }

        Assert.Equal(AudioEmitter.MaxOverlays, audio.Backend.Playing.Count);
        Assert.DoesNotContain(audio.Backend.Playing.Values, v => v.Clip == "shot0");
        Assert.Contains("stop shot0", audio.Backend.Calls);
    }

    /// <summary>
    /// The volume is clamped to 0..1 and multiplied by the listener volume unless that is bypassed:
    /// 0.5 × 0.5 gives 0.25, or 0.5 with the bypass, and 1.5 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 1f, false, 0.5f)]
    [InlineData(0.5f, true, 1f, false, 0f)]
    [InlineData(0.5f, false, 0.5f, false, 0.25f)]
    [InlineData(0.5f, false, 0.5f, true, 0.5f)]
    [InlineData(1.5f, false, 1f, false, 1f)]
    [InlineData(-1f, false, 1f, false, 0f)]
    public void The_device_gets_volume_times_listener_and_nothing_while_muted(float volume, bool mute, float listener, bool ignoreListener, float expected)
    {
        var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Clip("loop", 10f);
        audio.Source.Play();

        // The voice is already running with the default settings, so the expected values can reach
        // the device just as changes to a live voice.
        audio.Source.Volume = volume;
        audio.Source.Mute = mute;
        audio.Source.BypassListenerVolume = ignoreListener;
        audio.Output.ListenerVolume = listener;
        audio.Output.Update();

        Assert.Equal(expected, audio.Source.EffectiveVolume, 5);
        Assert.Equal(expected, audio.Backend.Playing.Values.Single().Volume, 5);
        // A muted or zero-volume voice keeps running silently, so this holds in every row.
        Assert.True(audio.Source.IsPlaying);
    }

    [Fact]
    public void A_listener_change_alone_reaches_every_playing_voice()
    {
        var audio = new AudioFixture();
        var other = new AudioEmitter { Volume = 0.5f };
        audio.Output.Add(other);
        audio.Source.PlayOverlay(AudioFixture.Clip("a", 10f));
        other.PlayOverlay(AudioFixture.Clip("b", 10f));
        // Brings both voices up to date first, which leaves the listener volume as the one change
        // for the next update.
        audio.Output.Update();

        audio.Output.ListenerVolume = 0.5f;
        audio.Output.Update();

        // The fixture's source plays at 1 × 0.5 and the other at 0.5 × 0.5, compared in the order
        // the voices started.
        Assert.Equal([0.5f, 0.25f], audio.Backend.Playing.Values.Select(v => v.Volume));
    }

    [Fact]
    public void A_source_outside_a_output_ignores_plays_with_a_warning_and_leaving_stops_it()
    {
        var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Clip("music", 10f);
        audio.Source.Play();

        Assert.True(audio.Output.Remove(audio.Source));
        Assert.Empty(audio.Backend.Playing);
        using var capture = Log.Capture();
        audio.Source.Play();
        audio.Source.PlayOverlay(AudioFixture.Clip("hit", 1f));

        Assert.False(audio.Source.IsPlaying);
        // Play and PlayOverlay are both ignored, with one warning each and no exception.
        Assert.Equal(2, capture.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.False(audio.Output.Remove(audio.Source));
    }

    [Fact]
    public void A_source_cannot_play_through_two_outputs()
    {
        var audio = new AudioFixture();

        // Adding a source again to its own output is refused with false, while adding it to
        // another output throws.
        Assert.False(audio.Output.Add(audio.Source));
        Assert.Throws<InvalidOperationException>(() => new AudioOutput(new ManualAudioClock()).Add(audio.Source));
    }

    [Fact]
    public void Settings_copy_between_sources_with_the_stored_three_d_values()
    {
        var from = new AudioEmitter { Volume = 0.3f, Pitch = 1.2f, Mute = true, Loop = true, NearDistance = 2f, FarDistance = 40f, SpatialAmount = 1f, DopplerFactor = 0f, Falloff = AudioFalloff.Linear, BypassListenerPause = true, SkipEffects = true };
        var to = new AudioEmitter();

        to.CopySettingsFrom(from);

        // Both tuples must list the same members in the same order. A setting missing here could
        // fail to copy without failing the test.
        Assert.Equal(
            (from.Volume, from.Pitch, from.Mute, from.Loop, from.NearDistance, from.FarDistance, from.SpatialAmount, from.DopplerFactor, from.Falloff, from.BypassListenerPause, from.SkipEffects),
            (to.Volume, to.Pitch, to.Mute, to.Loop, to.NearDistance, to.FarDistance, to.SpatialAmount, to.DopplerFactor, to.Falloff, to.BypassListenerPause, to.SkipEffects));
    }

    [Fact]
    public void A_disposed_clip_is_released_once_and_plays_as_silence_of_no_length()
    {
        var audio = new AudioFixture();
        var clip = audio.Backend.LoadClip("boom", new byte[3])!;
        audio.Source.Clip = clip;

        clip.Dispose();
        clip.Dispose();
        audio.Source.Play();

        // One entry proves two things: the second Dispose released nothing, and Play started no
        // voice for the disposed clip.
        Assert.Equal(["release boom"], audio.Backend.Calls);
        Assert.False(audio.Source.IsPlaying);
    }
}
