using System.Buffers.Binary;

namespace Vantrel.Engine.Audio;

/// <summary>Reads the length of a RIFF WAVE file from its chunks, without decoding samples.</summary>
internal static class WaveHeader
{
    public static bool TryReadLength(ReadOnlySpan<byte> data, out float seconds)
    {
        seconds = 0f;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
        {
            return false;
        }

        uint bytesPerSecond = 0;
        var at = 12;
        while (at + 8 <= data.Length)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 4, 4));
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= data.Length)
            {
                bytesPerSecond = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(body + 8, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (bytesPerSecond == 0)
                {
                    return false;
                }

                // A truncated file plays only what it holds.
                var held = Math.Min(size, (uint)(data.Length - body));
                seconds = (float)((double)held / bytesPerSecond);
                return true;
            }

            // Chunks are padded to an even size; a size running past the end ends the walk.
            var next = (long)body + size + (size & 1);
            if (next > data.Length)
            {
                return false;
            }

            at = (int)next;
        }

        return false;
    }
}
