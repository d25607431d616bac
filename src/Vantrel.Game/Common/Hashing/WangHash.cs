namespace Vantrel.Common;

/// <summary>A seeded 32-bit integer hash built on Thomas Wang's integer mix, applied once per input word.</summary>
public class WangHash : WordMixHash
{
    /// <summary>Makes the hash of seed <paramref name="seedValue"/>.</summary>
    public WangHash(int seedValue)
        : base(seedValue)
    {
    }

    /// <summary>Thomas Wang's 32-bit integer mix of <paramref name="data"/>, without the seed.</summary>
    internal static uint GetHashOfInt(uint data)
    {
        unchecked
        {
            var x = data;
            x = (x ^ 61) ^ (x >> 16);
            x *= 9;
            x ^= x >> 4;
            x *= 0x27D4EB2D;
            x ^= x >> 15;
            return x;
        }
    }

    /// <inheritdoc/>
    protected override uint MixWord(uint x) => GetHashOfInt(x);
}
