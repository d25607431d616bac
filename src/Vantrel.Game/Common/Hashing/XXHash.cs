using System.Buffers.Binary;
using System.Numerics;

namespace Vantrel.Common;

/// <summary>
/// The 32-bit xxHash (XXH32) with a seed: four lanes over 16-byte stripes, then the remaining words and
/// bytes, then the final avalanche.
/// </summary>
public class XXHash : ByteHashFunction
{
    private const uint PRIME32_1 = 2654435761;
    private const uint PRIME32_2 = 2246822519;
    private const uint PRIME32_3 = 3266489917;
    private const uint PRIME32_4 = 668265263;
    private const uint PRIME32_5 = 374761393;

    /// <summary>Makes the hash of seed <paramref name="seed"/>.</summary>
    public XXHash(int seed)
        : base(seed)
    {
    }

    /// <summary>The hash of the little-endian bytes of the words, in array order.</summary>
    public uint GetHash(uint[] buf)
    {
        ArgumentNullException.ThrowIfNull(buf);
        return Hash(HashInput.LittleEndianBytes(buf));
    }

    /// <inheritdoc/>
    protected override uint Hash(ReadOnlySpan<byte> buf)
    {
        unchecked
        {
            var index = 0;
            uint h;
            if (buf.Length >= 16)
            {
                var v1 = seed + PRIME32_1 + PRIME32_2;
                var v2 = seed + PRIME32_2;
                var v3 = seed;
                var v4 = seed - PRIME32_1;
                for (var limit = buf.Length - 16; index <= limit; index += 16)
                {
                    v1 = CalcSubHash(v1, buf, index);
                    v2 = CalcSubHash(v2, buf, index + 4);
                    v3 = CalcSubHash(v3, buf, index + 8);
                    v4 = CalcSubHash(v4, buf, index + 12);
                }

                h = RotateLeft(v1, 1) + RotateLeft(v2, 7)
                    + RotateLeft(v3, 12) + RotateLeft(v4, 18);
            }
            else
            {
                h = seed + PRIME32_5;
            }

            h += (uint)buf.Length;
            for (; index + 4 <= buf.Length; index += 4)
            {
                h += ReadWord(buf, index) * PRIME32_3;
                h = RotateLeft(h, 17) * PRIME32_4;
            }

            for (; index < buf.Length; index++)
            {
                h += buf[index] * PRIME32_5;
                h = RotateLeft(h, 11) * PRIME32_1;
            }

            h ^= h >> 15;
            h *= PRIME32_2;
            h ^= h >> 13;
            h *= PRIME32_3;
            h ^= h >> 16;
            return h;
        }
    }

    /// <summary>One lane round over the word at byte <paramref name="index"/>.</summary>
    private static uint CalcSubHash(uint value, ReadOnlySpan<byte> buf, int index) =>
        CalcSubHash(value, ReadWord(buf, index));

    /// <summary>One lane round: <c>rotl(value + read * PRIME32_2, 13) * PRIME32_1</c>.</summary>
    private static uint CalcSubHash(uint value, uint read_value) =>
        unchecked(RotateLeft(value + (read_value * PRIME32_2), 13) * PRIME32_1);

    /// <summary>The 32-bit left rotation of <paramref name="value"/> by <paramref name="count"/> bits.</summary>
    private static uint RotateLeft(uint value, int count) => BitOperations.RotateLeft(value, count);

    private static uint ReadWord(ReadOnlySpan<byte> buf, int index) =>
        BinaryPrimitives.ReadUInt32LittleEndian(buf[index..]);
}
