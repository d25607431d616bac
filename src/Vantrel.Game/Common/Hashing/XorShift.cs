namespace Vantrel.Common;

/// <summary>
/// Marsaglia's 32-bit xorshift generator with the shifts 13, 17 and 5. A zero state stays zero for ever,
/// so seed it with a non-zero value.
/// </summary>
public class XorShift : RandomNumberGenerator
{
    /// <summary>The generator's state: the last word returned, or the seed before the first call.
    /// Saving and restoring it replays the sequence.</summary>
    public uint state;

    /// <summary>Starts the generator at <paramref name="seed"/>.</summary>
    public XorShift(int seed)
    {
        state = unchecked((uint)seed);
    }

    /// <inheritdoc/>
    public override uint Next()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }
}
