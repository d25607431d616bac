/*
 * Checks clips made from WAVE bytes, from the encoder's 16-bit samples to playback through the
 * fixture's output, and that other bytes are rejected.
 */
using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Tests.Audio;

public sealed class WaveClipTests
{
    [Fact]
    public void A_clip_of_encoded_samples_has_their_length_and_plays_through_the_backend_decoded_once()
    {
        var fixture = new AudioFixture();
        // 4410 samples at 22050 Hz last 0.2 s.
        var clip = SoundClip.FromWave("beep", WaveEncoder.Mono16(new float[4410], 22050));

        fixture.Source.Clip = clip;
        fixture.Source.Play();
        fixture.Source.PlayOverlay(clip);

        Assert.Equal(0.2f, clip.Length, 4);
        Assert.Equal(["start beep", "start beep"], fixture.Backend.Calls);
        // Playable hands back one decoded clip for repeated requests, and it is a different object
        // from the encoded clip.
        Assert.Same(fixture.Output.Playable(clip), fixture.Output.Playable(clip));
        Assert.NotSame(clip, fixture.Output.Playable(clip));
    }

    [Fact]
    public void The_clip_ends_after_its_own_length_whatever_the_backend_reports()
    {
        var fixture = new AudioFixture();
        fixture.Source.Clip = SoundClip.FromWave("beep", WaveEncoder.Mono16(new float[800], 8000));
        fixture.Source.Play();

        // 800 samples at 8000 Hz last 0.1 s, so the clip still plays at 0.05 s and is over at 0.11
        // s.
        fixture.Frame(0.05);
        Assert.True(fixture.Source.IsPlaying);
        fixture.Frame(0.06);
        Assert.False(fixture.Source.IsPlaying);
        Assert.Equal(["start beep", "stop beep"], fixture.Backend.Calls);
    }

    /// <summary>
    /// Samples are clamped to -1..1 and scaled by 32767: 0.5 gives 16383.5, rounded to 16384. NaN
    /// becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 16384)]
    [InlineData(-1f, -32767)]
    [InlineData(3f, 32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_are_written_as_clipped_16_bit_values(float sample, short written)
    {
        var wave = WaveEncoder.Mono16([sample], 8000);

        // The first sample follows the 44 header bytes.
        Assert.Equal(written, BitConverter.ToInt16(wave, 44));
    }

    [Fact]
    public void Bytes_that_are_not_a_wave_file_make_no_clip() =>
        Assert.Throws<ArgumentException>(() => SoundClip.FromWave("bad", [1, 2, 3]));
}
