namespace Vantrel.Common;

/// <summary>
/// A seeded hash made of one integer mix: the seed word is the mix of the seed, one input is the mix of
/// the input combined with the seed word by exclusive or, and an array mixes each element into the running
/// hash in turn (starting from the seed word, which an empty array gives back).
/// </summary>
public abstract class WordMixHash : HashFunction
{
    /// <summary>The seed word: the mix of the seed given to the constructor.</summary>
    public readonly uint seed;

    /// <summary>Makes the hash of seed <paramref name="seedValue"/>.</summary>
    protected WordMixHash(int seedValue)
    {
        seed = MixWord(unchecked((uint)seedValue));
    }

    /// <summary>The mix of <paramref name="data"/> combined with the seed.</summary>
    public override uint GetHash(int data) => MixWord(unchecked((uint)data) ^ seed);

    /// <summary>The seed mixed with each element in turn; the seed word itself for an empty array.</summary>
    public override uint GetHash(int[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var hash = seed;
        foreach (var element in data)
        {
            hash = MixWord(hash ^ unchecked((uint)element));
        }

        return hash;
    }

    /// <summary>The mix; it depends on its argument only, since the constructor calls it.</summary>
    protected abstract uint MixWord(uint x);
}
