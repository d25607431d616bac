/*
 * Lays out the whole file in one array, a fixed 44-byte header and then two little-endian bytes
 * per sample, which WaveHeader can measure and SoundClip.FromWave accepts.
 */
using System.Buffers.Binary;

namespace Vantrel.Engine.Audio;

/// <summary>Writes mono samples as a 16-bit PCM RIFF WAVE file, the form every backend decodes.</summary>
public static class WaveEncoder
{
    private const int HeaderBytes = 44;

    /// <param name="samples">Samples in -1..1 (values outside are clipped).</param>
    /// <param name="sampleRate">Samples per second.</param>
    public static byte[] Mono16(ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and this field itself, hence 8 less than the file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // WaveHeader divides the data size by this rate: 22050 samples at 44100 give 44100 / 88200
        // = 0.5 seconds.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Math.Clamp passes NaN through, so it becomes silence first; infinities clamp to -1
            // or 1.
            var sample = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            // Full scale maps to -32767..32767, so the cast cannot overflow.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (i * 2))..], (short)MathF.Round(sample * short.MaxValue));
        }

        return bytes;
    }
}
