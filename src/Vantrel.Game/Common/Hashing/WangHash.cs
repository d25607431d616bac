namespace Vantrel.Common;

/// <summary>
/// A seeded 32-bit integer hash built on Thomas Wang's integer mix: one mix per input word, each
/// word combined with the running hash by exclusive or.
/// </summary>
public class WangHash : HashFunction
{
    /// <summary>The seed word: the mix of the seed given to the constructor.</summary>
    public readonly uint seed;

    /// <summary>Makes the hash of seed <paramref name="seedValue"/>.</summary>
    public WangHash(int seedValue)
    {
        seed = Mix(unchecked((uint)seedValue));
    }

    /// <summary>The mix of <paramref name="data"/> combined with the seed.</summary>
    public override uint GetHash(int data) => Mix(unchecked((uint)data) ^ seed);

    /// <summary>The seed mixed with each element in turn; the seed word itself for an empty array.</summary>
    public override uint GetHash(int[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var hash = seed;
        foreach (var element in data)
        {
            hash = Mix(hash ^ unchecked((uint)element));
        }

        return hash;
    }

    /// <summary>Thomas Wang's 32-bit integer mix.</summary>
    internal static uint Mix(uint x)
    {
        unchecked
        {
            x = (x ^ 61) ^ (x >> 16);
            x *= 9;
            x ^= x >> 4;
            x *= 0x27D4EB2D;
            x ^= x >> 15;
            return x;
        }
    }
}
