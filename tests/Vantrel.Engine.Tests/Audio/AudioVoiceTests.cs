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

        audio.Source.PlayOneShot(AudioFixture.Clip("hit", 0.2f), 0.5f);

        Assert.Equal(2, audio.Backend.Playing.Count);
        Assert.Equal(0.5f, audio.Backend.Playing.Values.Single(v => v.Clip == "hit").Volume);
        audio.Frame(0.3);
        Assert.Equal(["music"], audio.Backend.Playing.Values.Select(v => v.Clip));

        audio.Source.PlayOneShot(AudioFixture.Clip("hit", 0.2f));
        audio.Source.Stop();
        Assert.Empty(audio.Backend.Playing);
        Assert.False(audio.Source.IsPlaying);
    }

    [Fact]
    public void One_shots_alone_count_as_playing()
    {
        var audio = new AudioFixture();

        audio.Source.PlayOneShot(AudioFixture.Clip("hit", 0.2f));

        Assert.True(audio.Source.IsPlaying);
        audio.Clock.Advance(0.25);
        Assert.False(audio.Source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_beyond_the_limit_replaces_the_oldest()
    {
        var audio = new AudioFixture();
        for (var i = 0; i <= AudioSource.MaxOneShots; i++)
        {
            audio.Source.PlayOneShot(AudioFixture.Clip($"shot{i}", 5f));
        }

        Assert.Equal(AudioSource.MaxOneShots, audio.Backend.Playing.Count);
        Assert.DoesNotContain(audio.Backend.Playing.Values, v => v.Clip == "shot0");
        Assert.Contains("stop shot0", audio.Backend.Calls);
    }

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

        audio.Source.Volume = volume;
        audio.Source.Mute = mute;
        audio.Source.IgnoreListenerVolume = ignoreListener;
        audio.Mixer.ListenerVolume = listener;
        audio.Mixer.Update();

        Assert.Equal(expected, audio.Source.EffectiveVolume, 5);
        Assert.Equal(expected, audio.Backend.Playing.Values.Single().Volume, 5);
        Assert.True(audio.Source.IsPlaying);
    }

    [Fact]
    public void A_listener_change_alone_reaches_every_playing_voice()
    {
        var audio = new AudioFixture();
        var other = new AudioSource { Volume = 0.5f };
        audio.Mixer.Add(other);
        audio.Source.PlayOneShot(AudioFixture.Clip("a", 10f));
        other.PlayOneShot(AudioFixture.Clip("b", 10f));
        audio.Mixer.Update();

        audio.Mixer.ListenerVolume = 0.5f;
        audio.Mixer.Update();

        Assert.Equal([0.5f, 0.25f], audio.Backend.Playing.Values.Select(v => v.Volume));
    }

    [Fact]
    public void A_source_outside_a_mixer_ignores_plays_with_a_warning_and_leaving_stops_it()
    {
        var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Clip("music", 10f);
        audio.Source.Play();

        Assert.True(audio.Mixer.Remove(audio.Source));
        Assert.Empty(audio.Backend.Playing);
        using var capture = Log.Capture();
        audio.Source.Play();
        audio.Source.PlayOneShot(AudioFixture.Clip("hit", 1f));

        Assert.False(audio.Source.IsPlaying);
        Assert.Equal(2, capture.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.False(audio.Mixer.Remove(audio.Source));
    }

    [Fact]
    public void A_source_cannot_play_through_two_mixers()
    {
        var audio = new AudioFixture();

        Assert.False(audio.Mixer.Add(audio.Source));
        Assert.Throws<InvalidOperationException>(() => new AudioMixer(new ManualAudioClock()).Add(audio.Source));
    }

    [Fact]
    public void Settings_copy_between_sources_with_the_stored_three_d_values()
    {
        var from = new AudioSource { Volume = 0.3f, Pitch = 1.2f, Mute = true, Loop = true, MinDistance = 2f, MaxDistance = 40f, SpatialBlend = 1f, DopplerLevel = 0f, RolloffMode = AudioRolloffMode.Linear, IgnoreListenerPause = true, BypassEffects = true };
        var to = new AudioSource();

        to.CopySettingsFrom(from);

        Assert.Equal(
            (from.Volume, from.Pitch, from.Mute, from.Loop, from.MinDistance, from.MaxDistance, from.SpatialBlend, from.DopplerLevel, from.RolloffMode, from.IgnoreListenerPause, from.BypassEffects),
            (to.Volume, to.Pitch, to.Mute, to.Loop, to.MinDistance, to.MaxDistance, to.SpatialBlend, to.DopplerLevel, to.RolloffMode, to.IgnoreListenerPause, to.BypassEffects));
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

        Assert.Equal(["release boom"], audio.Backend.Calls);
        Assert.False(audio.Source.IsPlaying);
    }
}
