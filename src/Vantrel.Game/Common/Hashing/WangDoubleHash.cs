namespace Vantrel.Common;

/// <summary><see cref="WangHash"/> with every mix applied twice, for inputs whose low bits vary little.</summary>
public class WangDoubleHash : WordMixHash
{
    /// <summary>Makes the hash of seed <paramref name="seedValue"/>.</summary>
    public WangDoubleHash(int seedValue)
        : base(seedValue)
    {
    }

    /// <inheritdoc/>
    protected override uint MixWord(uint x) => GetHashOfInt(x);

    /// <summary>Thomas Wang's mix applied twice to <paramref name="data"/>, without the seed.</summary>
    private static uint GetHashOfInt(uint data) => WangHash.GetHashOfInt(WangHash.GetHashOfInt(data));
}
