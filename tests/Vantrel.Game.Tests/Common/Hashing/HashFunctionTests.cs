/*
 * Checks how the hash base class turns a 32-bit hash into floats and ranges. FixedHash supplies a
 * chosen hash, so the results depend only on the scaling and remainder arithmetic, and its
 * different value per argument count shows which overload a call reached.
 */
using Vantrel.Common;

namespace Vantrel.Game.Tests.Common.Hashing;

public class HashFunctionTests
{
    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(2147483648u, 0.5f)]
    [InlineData(4294967167u, 0.99999994f)]
    [InlineData(4294967168u, 1f)]
    [InlineData(uint.MaxValue, 1f)]
    public void Value_scales_the_hash_by_two_to_the_minus_32_in_single_precision(uint hash, float expected)
    {
        Assert.Equal(expected, new FixedHash(hash).Value([1]));
    }

    [Theory]
    [InlineData(0, 10, 0u, 0)]
    [InlineData(0, 10, 25u, 5)]
    [InlineData(-5, 5, 13u, -2)]
    [InlineData(0, int.MaxValue, uint.MaxValue, 1)]
    [InlineData(10, 7, 4u, 11)] // a reversed range lies in [min, min + (min - max))
    [InlineData(int.MaxValue, int.MaxValue - 1, 5u, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue, 5u, int.MaxValue - 1)]
    [InlineData(-1, int.MaxValue, 3000000000u, 852516351)] // the width wraps to int.MinValue
    [InlineData(int.MaxValue, 0, 5u, int.MinValue + 4)] // the sum wraps
    public void Integer_range_adds_the_remainder_of_the_hash_by_the_wrapped_width(int min, int max, uint hash, int expected)
    {
        Assert.Equal(expected, new FixedHash(hash).Range(min, max, [1]));
    }

    [Fact]
    public void Integer_range_with_equal_bounds_is_refused()
    {
        // Equal bounds give a width of zero, which has no remainder.
        Assert.Throws<ArgumentOutOfRangeException>(() => new FixedHash(7).Range(3, 3, [1]));
    }

    [Theory]
    [InlineData(0f, 10f, 0u, 0f)]
    [InlineData(2f, 4f, 2147483648u, 3f)]
    [InlineData(-1f, 1f, uint.MaxValue, 1f)]
    [InlineData(5f, 1f, 1073741824u, 4f)]
    public void Float_range_scales_the_width_then_adds_the_minimum(float min, float max, uint hash, float expected)
    {
        Assert.Equal(expected, new FixedHash(hash).Range(min, max, [1]));
    }

    public static TheoryData<string, Func<HashFunction, float>, float> ValueForms => new()
    {
        { "array", h => h.Value([9, 9]), 0f },
        { "one", h => h.Value(9), ToValue(1) },
        { "two", h => h.Value(9, 9), ToValue(2) },
        { "three", h => h.Value(9, 9, 9), ToValue(3) },
        { "int range, array", h => h.Range(0, 100, [9]), 0f },
        { "int range, one", h => h.Range(0, 100, 9), 1f },
        { "int range, two", h => h.Range(0, 100, 9, 9), 2f },
        { "int range, three", h => h.Range(0, 100, 9, 9, 9), 3f },
        { "float range, one", h => h.Range(0f, 4294967296f, 9), 1f },
        { "float range, three", h => h.Range(0f, 4294967296f, 9, 9, 9), 3f },
    };

    [Theory]
    [MemberData(nameof(ValueForms))]
    public void Every_value_and_range_form_uses_the_hash_form_with_the_same_arguments(
        string form, Func<HashFunction, float> draw, float expected)
    {
        Assert.True(expected == draw(new FixedHash(0)), form);
    }

    private static float ToValue(uint hash) => hash * 2.3283064e-10f;
}
