namespace Vantrel.Common;

/// <summary>
/// <see cref="WangHash"/> with every mix applied twice, for inputs whose low bits vary little.
/// </summary>
public class WangDoubleHash : HashFunction
{
    /// <summary>The seed word: the double mix of the seed given to the constructor.</summary>
    public readonly uint seed;

    /// <summary>Makes the hash of seed <paramref name="seedValue"/>.</summary>
    public WangDoubleHash(int seedValue)
    {
        seed = DoubleMix(unchecked((uint)seedValue));
    }

    /// <summary>The double mix of <paramref name="data"/> combined with the seed.</summary>
    public override uint GetHash(int data) => DoubleMix(unchecked((uint)data) ^ seed);

    /// <summary>The seed double-mixed with each element in turn; the seed word itself for an empty array.</summary>
    public override uint GetHash(int[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var hash = seed;
        foreach (var element in data)
        {
            hash = DoubleMix(hash ^ unchecked((uint)element));
        }

        return hash;
    }

    private static uint DoubleMix(uint x) => WangHash.Mix(WangHash.Mix(x));
}
