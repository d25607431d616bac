namespace Vantrel.Common;

/// <summary>
/// A small deterministic generator of 32-bit words; <see cref="Value"/> and the <c>Range</c> forms
/// turn the next word into a value by the same rules as <see cref="HashFunction"/>.
/// </summary>
/// <remarks>Each call of <see cref="Value"/> or <c>Range</c> takes exactly one word.</remarks>
public abstract class RandomNumberGenerator
{
    /// <summary>Advances the generator and returns its next word.</summary>
    public abstract uint Next();

    /// <summary>The next word scaled into [0, 1]; words from 4294967168 upward give exactly 1.</summary>
    public float Value() => HashFunction.ToValue(Next());

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>), as <see cref="HashFunction.Range(int, int, int)"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The bounds are equal.</exception>
    public int Range(int min, int max) => HashFunction.ToRange(min, max, Next());

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, as <see cref="HashFunction.Range(float, float, int)"/>.</summary>
    public float Range(float min, float max) => HashFunction.ToRange(min, max, Next());
}
