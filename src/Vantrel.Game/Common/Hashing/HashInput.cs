using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vantrel.Common;

/// <summary>
/// Lays integer inputs out as the little-endian bytes that the byte-oriented hashes read, without
/// copying on little-endian machines.
/// </summary>
internal static class HashInput
{
    /// <summary>The bytes of <paramref name="words"/> in array order, each word little-endian.</summary>
    public static ReadOnlySpan<byte> LittleEndianBytes(ReadOnlySpan<uint> words)
    {
        if (BitConverter.IsLittleEndian)
        {
            return MemoryMarshal.AsBytes(words);
        }

        var bytes = new byte[words.Length * sizeof(uint)];
        for (var i = 0; i < words.Length; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * sizeof(uint)), words[i]);
        }

        return bytes;
    }

    /// <summary>The bytes of <paramref name="words"/> in array order, each word little-endian.</summary>
    public static ReadOnlySpan<byte> LittleEndianBytes(ReadOnlySpan<int> words) =>
        LittleEndianBytes(MemoryMarshal.Cast<int, uint>(words));
}
