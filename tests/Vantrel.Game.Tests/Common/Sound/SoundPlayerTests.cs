/*
 * Tests SoundPlayer and the Loudness conversion, mostly through a SoundFixture whose backend
 * records started and playing clips. The fixture applies a test's settings while the object is
 * inactive, then activates it and steps one frame, so options such as playOnStart are in place
 * before the player wakes. Timing tests step the host by known amounts and compare the recorded
 * starts. Clips of 5 seconds are used where a sound must still be playing at the check.
 */
using Vantrel.Common;
using Vantrel.Engine.Audio;

namespace Vantrel.Game.Tests.Sound;

// One test points the process-wide listener loudness at its audio output, as a booted game does.
[Collection(Core.BootedGameCollection.Name)]
public sealed class SoundPlayerTests
{
    [Fact]
    public void A_player_without_clips_plays_nothing()
    {
        using var fixture = new SoundFixture(p => p.playOnStart = true);

        fixture.Player.Play();
        fixture.Player.Play(oneShot: true);
        fixture.Player.PlayAlternative();
        fixture.Player.PlayDelayed(0.1f);
        fixture.Player.End();
        fixture.Player.Repeat(0.2f, 0f);
        // One second outlasts the delay of 0.1 and several repeats of 0.2, so a late start would
        // be caught too.
        fixture.Host.StepSeconds(1);

        Assert.Empty(fixture.Backend.Calls);
    }

    [Fact]
    public void One_shots_layer_over_the_clip_and_a_play_replaces_it()
    {
        var a = SoundFixture.Clip("a", 5);
        using var fixture = new SoundFixture(p => p.sounds = [a]);

        fixture.Player.Play();
        fixture.Player.Play(oneShot: true);
        fixture.Player.Play(oneShot: true);
        Assert.Equal(3, fixture.Backend.Playing.Count);

        // One play and two one-shots make three voices. This fourth start takes the place of the
        // first, so four starts are recorded while three voices remain.
        fixture.Player.Play();
        Assert.Equal(["a", "a", "a", "a"], fixture.Starts);
        Assert.Equal(3, fixture.Backend.Playing.Count);
        Assert.True(fixture.Player.IsPlaying);
    }

    [Fact]
    public void Play_on_start_sounds_before_the_first_frame_and_again_each_time_the_object_is_handed_out_again()
    {
        var chime = SoundFixture.Clip("chime");
        using var fixture = new SoundFixture(p =>
        {
            p.sounds = [chime];
            p.playOnStart = true;
        });
        Assert.Equal(["chime"], fixture.Starts);

        // Deactivating and reactivating stands for a pool reusing the object, which must sound
        // again.
        fixture.Object.SetActive(false);
        fixture.Object.SetActive(true);
        fixture.Host.StepFrames(1);

        Assert.Equal(["chime", "chime"], fixture.Starts);
    }

    [Fact]
    public void A_delayed_play_starts_when_its_delay_has_passed_on_the_audio_clock()
    {
        using var fixture = new SoundFixture(p => p.sounds = [SoundFixture.Clip("late")]);

        fixture.Player.PlayDelayed(0.3f);
        // The clock stands at 0.25 here, short of the 0.3 delay, and at 0.35 after the next step.
        fixture.Host.StepSeconds(0.25);
        Assert.Empty(fixture.Starts);
        fixture.Host.StepSeconds(0.1);

        Assert.Equal(["late"], fixture.Starts);
    }

    [Fact]
    public void End_plays_each_end_sound_about_one_time_in_three_once_the_clip_has_finished()
    {
        using var fixture = new SoundFixture(p =>
        {
            p.sounds = [SoundFixture.Clip("main", 0.05)];
            p.endSounds = [SoundFixture.Clip("x", 0.01), SoundFixture.Clip("y", 0.01), SoundFixture.Clip("z", 0.01)];
        });

        // Each round plays the main clip of 0.05 seconds and asks for an end sound. One frame
        // later the latest start must still be the main clip; six more frames let it finish and
        // the end sound begin.
        for (var round = 0; round < 300; round++)
        {
            fixture.Player.Play();
            fixture.Player.End();
            fixture.Host.StepFrames(1);
            Assert.DoesNotContain(fixture.Starts[^1], new[] { "x", "y", "z" });
            fixture.Host.StepFrames(6);
        }

        var ends = fixture.Starts.Where(s => s != "main").GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count());
        // 300 rounds must give exactly 300 end sounds, one per round. Shared among three clips
        // that is about 100 each, with 30 either way allowed for chance.
        Assert.Equal(300, ends.Values.Sum());
        Assert.All(["x", "y", "z"], name => Assert.InRange(ends.GetValueOrDefault(name), 70, 130));
    }

    [Fact]
    public void A_repeat_starts_a_clip_every_delay_of_the_audio_clock_round_robin_over_the_buffer()
    {
        using var fixture = new SoundFixture(p =>
        {
            p.sounds = [SoundFixture.Clip("tick", 0.05)];
            p.bufferSize = 3;
        });
        Assert.Equal(3, fixture.Player.AudioList.Count);

        // Starts fall at about 0, 0.5 and 1.0 seconds, which makes three within 1.1. After
        // StopRepeating, another second must add none.
        fixture.Player.Repeat(0.5f, 0f);
        fixture.Host.StepSeconds(1.1);
        Assert.Equal(3, fixture.Starts.Count);

        fixture.Player.StopRepeating();
        fixture.Host.StepSeconds(1);
        Assert.Equal(3, fixture.Starts.Count);
    }

    [Fact]
    public void A_pitch_variation_draws_each_play_within_its_range()
    {
        using var fixture = new SoundFixture(p =>
        {
            p.sounds = [SoundFixture.Clip("a", 5)];
            p.pitch = 1.2f;
            p.pitchVariation = 0.1f;
        });

        for (var i = 0; i < 50; i++)
        {
            fixture.Player.Play(oneShot: true);
            // The range is pitch plus or minus pitchVariation: 1.2 - 0.1 = 1.1 up to 1.2 + 0.1 =
            // 1.3.
            Assert.InRange(fixture.Player.Audio.Pitch, 1.1f, 1.3f);
        }

        Assert.True(fixture.Player.AudioList.Select(a => a.Pitch).Distinct().Any());
    }

    /// <summary>
    /// Loudness is not linear in volume: 0.5 gives 0.31623, the square root of 0.1, which is 10 dB
    /// down. Input is held to the range 0 to 1, so 2 acts as 1 and -1 as 0, and reading back
    /// returns the held value, not the input.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.31623f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    public void Loudness_sets_the_volume_it_stands_for_and_reads_it_back(float loudness, float volume)
    {
        var source = new AudioEmitter();

        var set = Loudness.SetLoudness(source, loudness);

        Assert.Equal(volume, set, 4);
        Assert.Equal(volume, source.Volume, 4);
        Assert.Equal(Math.Clamp(loudness, 0f, 1f), Loudness.GetLoudness(source), 4);
    }

    [Fact]
    public void The_listener_loudness_is_the_master_volume_of_the_audio_output()
    {
        using var fixture = new SoundFixture(p => p.sounds = [SoundFixture.Clip("a", 5)]);
        Loudness.Output = fixture.Host.Runtime.Audio;
        try
        {
            Loudness.Listener = 0.5f;
            // With the player's own volume at 1, the voice's volume should equal the master volume
            // alone.
            fixture.Player.Volume = 1f;
            fixture.Player.Play();
            fixture.Host.StepFrames(1);

            Assert.Equal(0.31623f, fixture.Host.Runtime.Audio.ListenerVolume, 4);
            Assert.Equal(0.5f, Loudness.Listener, 4);
            Assert.Equal(0.31623f, Assert.Single(fixture.Backend.Playing.Values).Volume, 4);
        }
        finally
        {
            // Output is static, so it is reset even after a failed assertion; otherwise later
            // tests would keep pointing at this host's audio once it is disposed.
            Loudness.Output = null;
        }
    }

    [Fact]
    public void A_cross_fade_moves_the_volume_to_the_next_source_which_then_is_current()
    {
        using var fixture = new SoundFixture();
        var first = fixture.Player.Audio;
        fixture.Player.PlayLoop(SoundFixture.Clip("a", 5), 1f);

        fixture.Player.CrossFade(SoundFixture.Clip("b", 5), 0.5f);
        // Halfway through the 0.5 second fade both sources should be near half volume. The later
        // step brings the total to 0.65, past the end, when the old source has stopped and the
        // player's Audio has become another one.
        fixture.Host.StepSeconds(0.25);
        var next = fixture.Player.NextAudio;
        Assert.InRange(next.Volume, 0.3f, 0.7f);
        Assert.InRange(first.Volume, 0.3f, 0.7f);
        fixture.Host.StepSeconds(0.4);

        Assert.NotSame(first, fixture.Player.Audio);
        Assert.Equal(1f, fixture.Player.Audio.Volume, 3);
        Assert.False(first.IsPlaying);
        Assert.Equal(["a", "b"], fixture.Starts);
    }
}
