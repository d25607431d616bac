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
    protected override uint MixWord(uint x) => WangHash.Mix(WangHash.Mix(x));
}
