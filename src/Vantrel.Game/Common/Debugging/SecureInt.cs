using System.Globalization;

namespace Vantrel.Common;

/// <summary>An integer kept masked in memory: stored XOR a key drawn once per instance, read back through the same key.</summary>
public sealed class SecureInt
{
    private readonly int _key;
    private int _secureValue;

    public SecureInt()
        : this(0)
    {
    }

    public SecureInt(int value)
    {
        // A random non-negative key: a uniform fraction scaled to the non-negative range and truncated.
        _key = (int)(Random.Shared.NextDouble() * int.MaxValue);
        Value = value;
    }

    public int Value
    {
        get => _key ^ _secureValue;
        set => _secureValue = value ^ _key;
    }

    public static implicit operator int(SecureInt value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.Value;
    }

    public int ToInt32() => Value;

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
