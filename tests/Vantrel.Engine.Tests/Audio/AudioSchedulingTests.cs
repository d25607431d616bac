/*
 * Checks when sounds start, stop and where they stand, on a clock that the tests move by hand.
 * AudioFixture joins the clock, an output, a recording backend and one source; its Frame method
 * moves the clock and then updates the output. Moving the clock alone changes what a source
 * reports, while scheduled starts and the stop at a clip's end reach the backend through an
 * update.
 */
using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Tests.Audio;

public class AudioSchedulingTests
{
    private const double Frame = 1d / 60d;

    /// <summary>
    /// IsPlaying is worked out from the clock, so it turns false at 0.51 s without an update. The
    /// backend is told to stop only when the output updates.
    /// </summary>
    [Fact]
    public void A_clip_plays_until_its_length_has_passed()
    {
        var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Clip("hit", 0.5f);

        audio.Source.Play();
        Assert.True(audio.Source.IsPlaying);
        audio.Clock.Advance(0.49);
        Assert.True(audio.Source.IsPlaying);
        audio.Clock.Advance(0.02);
        Assert.False(audio.Source.IsPlaying);

        audio.Output.Update();
        Assert.Equal(["start hit", "stop hit"], audio.Backend.Calls);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_its_time_wraps()
    {
        var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Clip("music", 2f);
        audio.Source.Loop = true;
        audio.Source.Play();

        audio.Frame(5.5);

        Assert.True(audio.Source.IsPlaying);
        // 5.5 s into a 2 s loop is two full rounds and 1.5 s.
        Assert.Equal(1.5f, audio.Source.PlaybackPosition, 4);
    }

    /// <summary>
    /// At 60 frames a second, 0.11 s is 6.6 frames and 0.51 s is 30.6, so the starts fall in frames
    /// 7 and 31. A delay of zero starts inside the call itself, which counts as frame 0.
    /// </summary>
    [Theory]
    [InlineData(0.11, 7)]
    [InlineData(0.51, 31)]
    [InlineData(0d, 0)]
    public void A_delayed_play_starts_in_the_first_frame_at_or_after_its_time(double delay, int startFrame)
    {
        var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Clip("hit", 1f);

        audio.Source.PlayAfter((float)delay);
        // A source waiting for its time already counts as playing.
        Assert.True(audio.Source.IsPlaying);

        var started = audio.Backend.Calls.Count == 1 ? 0 : -1;
        for (var frame = 1; started < 0 && frame < 100; frame++)
        {
            audio.Frame(Frame);
            if (audio.Backend.Calls.Count == 1)
            {
                started = frame;
            }
        }

        Assert.Equal(startFrame, started);
        // The position counts from the real start, not the requested time: frame 7 comes about
        // 0.007 s after 0.11 s, yet the clip begins at 0.
        Assert.Equal(0f, audio.Source.PlaybackPosition, 4);
    }

    [Fact]
    public void A_play_at_a_clock_time_already_past_starts_now()
    {
        var audio = new AudioFixture();
        audio.Clock.Advance(10d);
        audio.Source.Clip = AudioFixture.Clip("hit", 1f);

        audio.Source.PlayAt(9d);

        Assert.Equal(["start hit"], audio.Backend.Calls);
    }

    /// <summary>
    /// Three sources take turns because a new clip or play on a source stops its main voice. Each
    /// one comes round again after 0.75 s, long after its 0.1 s tick has ended.
    /// </summary>
    [Fact]
    public void Repeats_scheduled_ahead_on_the_audio_clock_start_on_time()
    {
        var audio = new AudioFixture();
        var sources = new[] { audio.Source, new AudioEmitter(), new AudioEmitter() };
        audio.Output.Add(sources[1]);
        audio.Output.Add(sources[2]);
        var starts = new List<double>();
        var next = 0.25;
        for (var frame = 0; frame < 90; frame++)
        {
            // Schedule each repeat about half a delay ahead, round robin over the sources.
            if (audio.Output.Time + 0.125 >= next)
            {
                var source = sources[starts.Count % 3];
                source.Clip = AudioFixture.Clip($"tick{starts.Count}", 0.1f);
                source.PlayAt(next);
                starts.Add(next);
                next += 0.25;
            }

            var before = audio.Backend.Calls.Count(c => c.StartsWith("start", StringComparison.Ordinal));
            audio.Frame(Frame);
            var after = audio.Backend.Calls.Count(c => c.StartsWith("start", StringComparison.Ordinal));
            // Starts happen in the order they were scheduled, so the number of starts seen before
            // the frame is the index of the next expected time. Each may be late by at most one
            // frame and never early.
            for (var started = before; started < after; started++)
            {
                Assert.InRange(audio.Output.Time - starts[started], 0d, Frame);
            }
        }

        Assert.True(starts.Count >= 5);
    }

    [Fact]
    public void A_new_play_replaces_the_main_voice_and_changing_the_clip_stops_it()
    {
        var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Clip("a", 1f);
        audio.Source.Play();
        audio.Frame(0.5);

        // Replaces the running voice: the backend gets a stop for the old one before the new
        // start.
        audio.Source.Play();
        Assert.Equal(0f, audio.Source.PlaybackPosition);
        audio.Source.Clip = AudioFixture.Clip("b", 1f);

        Assert.False(audio.Source.IsPlaying);
        Assert.Equal(["start a", "stop a", "start a", "stop a"], audio.Backend.Calls);
    }

    [Fact]
    public void A_pitch_change_keeps_the_position_and_speeds_up_what_follows()
    {
        var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Clip("a", 10f);
        audio.Source.Play();
        audio.Frame(1d);

        audio.Source.Pitch = 2f;
        audio.Frame(0.5);

        // One second at pitch 1 and half a second at pitch 2 make 2 s. Multiplying the whole 1.5 s
        // by the new pitch would wrongly give 3.
        Assert.Equal(2f, audio.Source.PlaybackPosition, 4);
        Assert.Equal(2f, audio.Backend.Playing.Values.Single().Pitch);
    }

    [Fact]
    public void Without_a_device_timing_and_state_are_kept_and_wav_lengths_are_real()
    {
        var clock = new ManualAudioClock();
        // No backend is passed, so the output uses one that reports itself unavailable but still
        // reads the length from the WAV data. That length decides when IsPlaying ends: true at 0.2
        // s and false at 0.3 s for a clip of 0.25 s.
        var mixer = new AudioOutput(clock);
        var source = new AudioEmitter { Clip = mixer.Backend.LoadClip("beep.wav", WaveFiles.Mono16(0.25)) };
        mixer.Add(source);

        source.Play();
        mixer.Update();
        clock.Advance(0.2);
        Assert.True(source.IsPlaying);
        clock.Advance(0.1);
        mixer.Update();

        Assert.False(mixer.Backend.IsAvailable);
        Assert.Equal(0.25f, source.Clip!.Length, 4);
        Assert.False(source.IsPlaying);
    }
}
