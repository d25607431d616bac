/*
 * Checks that WaveHeader works out a clip's length from generated files, and reports false and
 * zero for data it cannot read.
 */
using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Tests.Audio;

public class WaveHeaderTests
{
    [Theory]
    [InlineData(0.5, 8000, false)]
    [InlineData(1.25, 22050, true)]
    public void The_length_comes_from_the_data_chunk_and_the_byte_rate(double seconds, int rate, bool extraChunk)
    {
        // With the extra chunk, the reader has to skip its 3 bytes and the pad byte to find the
        // data chunk.
        Assert.True(WaveHeader.TryReadLength(WaveFiles.Mono16(seconds, rate, extraChunk), out var length));
        Assert.Equal((float)seconds, length, 4);
    }

    [Fact]
    public void A_truncated_file_counts_only_the_samples_it_holds()
    {
        var bytes = WaveFiles.Mono16(1.0);

        // One second is 16000 bytes. Cutting 8000 leaves 0.5 s, although the header still declares
        // the full size.
        Assert.True(WaveHeader.TryReadLength(bytes.AsSpan(0, bytes.Length - 8000), out var length));
        Assert.Equal(0.5f, length, 4);
    }

    /// <summary>
    /// In order: no bytes, a foreign tag, a file cut inside its format chunk, and a data chunk with
    /// no format chunk to give a byte rate.
    /// </summary>
    public static TheoryData<byte[]> NotWave => new()
    {
        Array.Empty<byte>(),
        "OggS plus anything else"u8.ToArray(),
        WaveFiles.Mono16(0.1)[..30],
        "RIFF\0\0\0\0WAVEdata\u0010\0\0\0"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(NotWave))]
    public void Anything_else_has_no_length(byte[] data)
    {
        Assert.False(WaveHeader.TryReadLength(data, out var length));
        Assert.Equal(0f, length);
    }
}
