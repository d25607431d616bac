namespace Vantrel.Common;

/// <summary>
/// An unseeded hash of one or two integers: three rounds that fold each word into the other with
/// constant masks, additions and shift pairs.
/// </summary>
/// <remarks>
/// Only the first two inputs count: the three-argument form and arrays of more than two elements
/// ignore the rest. A shift pair here is <c>(x &lt;&lt; n) ^ (x &gt;&gt; (32 - n))</c> with an arithmetic
/// right shift, which is not a rotation; values depend on exactly that.
/// </remarks>
public class PcgHash : HashFunction
{
    /// <summary>The hash of <c>(<paramref name="data"/>[0], <paramref name="data"/>[1])</c>, or of the one element.</summary>
    /// <exception cref="ArgumentException">The array is empty.</exception>
    public override uint GetHash(int[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.Length switch
        {
            0 => throw new ArgumentException("The hash needs at least one element.", nameof(data)),
            1 => GetHash(data[0]),
            _ => GetHash(data[0], data[1]),
        };
    }

    /// <summary>The hash of <c>(<paramref name="data"/>, 0)</c>.</summary>
    public override uint GetHash(int data) => GetHash(data, 0);

    /// <summary>The hash of the pair.</summary>
    public override uint GetHash(int x, int y)
    {
        unchecked
        {
            var i = x;
            var j = y;
            for (var round = 0; round < 3; round++)
            {
                var a = (i ^ (int)0xCAFEBABE) + (j ^ (int)0xFACEB00C);
                i = (a << 23) ^ (a >> 9);
                var b = (i ^ (int)0xDEADBEEF) + (j ^ (int)0x8BADF00D);
                j = (b << 5) ^ (b >> 27);
            }

            return (uint)(i ^ j);
        }
    }
}
