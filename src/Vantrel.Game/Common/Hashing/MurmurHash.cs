using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Vantrel.Common;

/// <summary>
/// The 32-bit x86 variant of MurmurHash3 with a seed: little-endian 4-byte blocks, a tail of up to three
/// bytes, the length mixed in before the final mix.
/// </summary>
public class MurmurHash : ByteHashFunction
{
    [SuppressMessage("Style", "IDE1006", Justification = "The hash's customary constant name")]
    private const uint c1 = 0xCC9E2D51;
    [SuppressMessage("Style", "IDE1006", Justification = "The hash's customary constant name")]
    private const uint c2 = 0x1B873593;

    /// <summary>Makes the hash of seed <paramref name="seed"/>.</summary>
    public MurmurHash(int seed)
        : base(seed)
    {
    }

    /// <inheritdoc/>
    protected override uint Hash(ReadOnlySpan<byte> data)
    {
        unchecked
        {
            var h = seed;
            var blockEnd = data.Length & ~3;
            for (var i = 0; i < blockEnd; i += 4)
            {
                h ^= ScrambleBlock(BinaryPrimitives.ReadUInt32LittleEndian(data[i..]));
                h = rotl32(h, 13);
                h = (h * 5) + 0xE6546B64;
            }

            uint tail = 0;
            switch (data.Length & 3)
            {
                case 3:
                    tail ^= (uint)data[blockEnd + 2] << 16;
                    goto case 2;
                case 2:
                    tail ^= (uint)data[blockEnd + 1] << 8;
                    goto case 1;
                case 1:
                    tail ^= data[blockEnd];
                    h ^= ScrambleBlock(tail);
                    break;
            }

            h ^= (uint)data.Length;
            return fmix(h);
        }
    }

    private static uint ScrambleBlock(uint k)
    {
        unchecked
        {
            k *= c1;
            k = rotl32(k, 15);
            return k * c2;
        }
    }

    /// <summary>The final mix, which makes every input bit reach every output bit.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The hash's customary helper name")]
    private static uint fmix(uint h)
    {
        unchecked
        {
            h ^= h >> 16;
            h *= 0x85EBCA6B;
            h ^= h >> 13;
            h *= 0xC2B2AE35;
            h ^= h >> 16;
            return h;
        }
    }

    /// <summary>The 32-bit left rotation of <paramref name="x"/> by <paramref name="r"/> bits.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The hash's customary helper name")]
    private static uint rotl32(uint x, int r) => BitOperations.RotateLeft(x, r);
}
