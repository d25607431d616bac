/*
 * Writes silent 16-bit mono PCM chunk by chunk, and fills in the RIFF size last, once the total
 * length is known.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vantrel.Engine.Tests.Audio;

/// <summary>Builds small RIFF WAVE files in memory.</summary>
internal static class WaveFiles
{
    public static byte[] Mono16(double seconds, int sampleRate = 8000, bool extraChunk = false)
    {
        // Two bytes per sample: 0.5 s at 8000 Hz gives 8000 bytes.
        var dataBytes = (int)(seconds * sampleRate * 2);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        // Holds the place of the RIFF size, which is patched below.
        writer.Write(0);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        if (extraChunk)
        {
            writer.Write("LIST"u8);
            // The chunk declares 3 bytes but 4 are written, because RIFF pads odd chunks to an
            // even length.
            writer.Write(3);
            writer.Write(new byte[4]);
        }

        writer.Write("data"u8);
        writer.Write(dataBytes);
        writer.Write(new byte[dataBytes]);
        writer.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out its own tag and size field, 8 bytes together.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
