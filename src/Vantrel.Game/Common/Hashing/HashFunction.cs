namespace Vantrel.Common;

/// <summary>
/// A seeded integer hash: the same inputs give the same value on every device and in every run.
/// A subclass supplies the array form of <see cref="GetHash(int[])"/> and may override the short forms;
/// <see cref="Value(int)"/> and the <c>Range</c> forms turn a hash into a value in [0, 1] or in a range.
/// </summary>
/// <remarks>
/// Every <c>Value</c> and <c>Range</c> form calls the <c>GetHash</c> form with the same trailing arguments, so
/// a subclass's override of a short form applies to them too. The short forms of the base build a small array.
/// </remarks>
public abstract class HashFunction
{
    /// <summary>2^-32 as a single-precision float.</summary>
    internal const float InverseTwoPow32 = 2.3283064e-10f;

    /// <summary>The hash of the elements of <paramref name="data"/>, in array order.</summary>
    public abstract uint GetHash(int[] data);

    /// <summary>The hash of one integer; by default the array form of <c>[data]</c>.</summary>
    public virtual uint GetHash(int data) => GetHash([data]);

    /// <summary>The hash of two integers; by default the array form of <c>[x, y]</c>.</summary>
    public virtual uint GetHash(int x, int y) => GetHash([x, y]);

    /// <summary>The hash of three integers; by default the array form of <c>[x, y, z]</c>.</summary>
    public virtual uint GetHash(int x, int y, int z) => GetHash([x, y, z]);

    /// <summary>The hash scaled into [0, 1]: hashes from 4294967168 upward round to exactly 1.</summary>
    public float Value(int[] data) => ToValue(GetHash(data));

    /// <inheritdoc cref="Value(int[])"/>
    public float Value(int data) => ToValue(GetHash(data));

    /// <inheritdoc cref="Value(int[])"/>
    public float Value(int x, int y) => ToValue(GetHash(x, y));

    /// <inheritdoc cref="Value(int[])"/>
    public float Value(int x, int y, int z) => ToValue(GetHash(x, y, z));

    /// <summary>
    /// A number in [<paramref name="min"/>, <paramref name="max"/>) for <paramref name="max"/> above
    /// <paramref name="min"/>: <c>min + hash mod (max - min)</c>, the width wrapping in 32 bits. With
    /// <paramref name="max"/> below <paramref name="min"/> the result lies in [min, min + (min - max)).
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The bounds are equal, so the range has no width.</exception>
    public int Range(int min, int max, int[] data) => ToRange(min, max, GetHash(data));

    /// <inheritdoc cref="Range(int, int, int[])"/>
    public int Range(int min, int max, int data) => ToRange(min, max, GetHash(data));

    /// <inheritdoc cref="Range(int, int, int[])"/>
    public int Range(int min, int max, int x, int y) => ToRange(min, max, GetHash(x, y));

    /// <inheritdoc cref="Range(int, int, int[])"/>
    public int Range(int min, int max, int x, int y, int z) => ToRange(min, max, GetHash(x, y, z));

    /// <summary>
    /// <c>((max - min) * hash) * 2^-32 + min</c>, each step in single precision: a number from
    /// <paramref name="min"/> up to <paramref name="max"/> (which rounding can reach).
    /// </summary>
    public float Range(float min, float max, int[] data) => ToRange(min, max, GetHash(data));

    /// <inheritdoc cref="Range(float, float, int[])"/>
    public float Range(float min, float max, int data) => ToRange(min, max, GetHash(data));

    /// <inheritdoc cref="Range(float, float, int[])"/>
    public float Range(float min, float max, int x, int y) => ToRange(min, max, GetHash(x, y));

    /// <inheritdoc cref="Range(float, float, int[])"/>
    public float Range(float min, float max, int x, int y, int z) => ToRange(min, max, GetHash(x, y, z));

    /// <summary>The float nearest to <paramref name="hash"/> (ties to even), times 2^-32.</summary>
    internal static float ToValue(uint hash) => (float)hash * InverseTwoPow32;

    /// <summary>The integer range rule shared by the hashes and the generators.</summary>
    internal static int ToRange(int min, int max, uint hash)
    {
        if (min == max)
        {
            throw new ArgumentOutOfRangeException(nameof(max), max, "A range needs two different bounds.");
        }

        // The width wraps in 32 bits and is then sign-extended; the hash is never negative as a long,
        // so the remainder is never negative either.
        long width = unchecked(max - min);
        return unchecked(min + (int)(hash % width));
    }

    /// <summary>The float range rule shared by the hashes and the generators.</summary>
    internal static float ToRange(float min, float max, uint hash)
    {
        float width = max - min;
        float scaled = width * (float)hash;
        return (scaled * InverseTwoPow32) + min;
    }
}
