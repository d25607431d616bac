using System.Buffers.Binary;

namespace Vantrel.Common;

/// <summary>
/// A seeded hash of bytes. Integer inputs are hashed as their little-endian bytes in array order, so every
/// form agrees with <see cref="GetHash(byte[])"/> of the same bytes.
/// </summary>
public abstract class ByteHashFunction : HashFunction
{
    /// <summary>The seed, as given to the constructor.</summary>
    public readonly uint seed;

    /// <summary>Makes the hash of seed <paramref name="seed"/>.</summary>
    protected ByteHashFunction(int seed)
    {
        this.seed = unchecked((uint)seed);
    }

    /// <summary>The hash of <paramref name="data"/>.</summary>
    public uint GetHash(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Hash(data);
    }

    /// <summary>The hash of the little-endian bytes of the elements, in array order.</summary>
    public override uint GetHash(int[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Hash(HashInput.LittleEndianBytes(data));
    }

    /// <summary>The hash of the four little-endian bytes of <paramref name="data"/>.</summary>
    public override uint GetHash(int data)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, data);
        return Hash(bytes);
    }

    /// <summary>The hash of <paramref name="data"/> with <see cref="seed"/>.</summary>
    protected abstract uint Hash(ReadOnlySpan<byte> data);
}
