namespace Vantrel.Engine;

/// <summary>
/// A permuted congruential generator (64-bit state, 32-bit output) behind <see cref="IRandomSource"/>:
/// the same seed gives the same draws on every machine and run. Whole-number ranges are unbiased
/// (multiply-and-reject), so every value of a range is equally likely.
/// </summary>
public sealed class SeededRandomSource : IRandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;

    private ulong _state;

    /// <summary>Starts the generator at <paramref name="seed"/>.</summary>
    public SeededRandomSource(int seed)
    {
        Reseed(seed);
    }

    /// <summary>The seed the generator last started from.</summary>
    public int Seed { get; private set; }

    /// <summary>A generator whose seed differs per run (taken from the operating system's entropy).</summary>
    public static SeededRandomSource WithSeedPerRun() => new(System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue));

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        _state = 0;
        NextWord();
        _state += unchecked((ulong)(uint)seed);
        NextWord();
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive == minInclusive)
        {
            return minInclusive;
        }

        if (maxExclusive < minInclusive)
        {
            return (int)(minInclusive - (long)Below((uint)((long)minInclusive - maxExclusive)));
        }

        return (int)(minInclusive + (long)Below((uint)((long)maxExclusive - minInclusive)));
    }

    public float Range(float min, float max)
    {
        // Weighting both ends (rather than min + width * t) gives exactly min at 0 and max at 1 and
        // does not overflow for ranges wider than the largest float.
        var t = Value();
        var value = (min * (1f - t)) + (max * t);
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    public float Value() => (float)(NextWord() * (1.0 / uint.MaxValue));

    /// <summary>The next 32-bit word of the sequence.</summary>
    public uint NextWord()
    {
        var old = _state;
        _state = unchecked((old * Multiplier) + Increment);
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    // A whole number in [0, bound) for bound >= 1, without the bias of a plain modulo.
    private uint Below(uint bound)
    {
        var product = (ulong)NextWord() * bound;
        var low = (uint)product;
        if (low < bound)
        {
            var threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)NextWord() * bound;
                low = (uint)product;
            }
        }

        return (uint)(product >> 32);
    }
}
