/*
 * Checks the XorShift generator's sequence, its restorable state and its draws. Every Next call
 * advances the state, so the number and order of calls matter in these tests.
 */
using Vantrel.Common;

namespace Vantrel.Game.Tests.Common.Hashing;

public class XorShiftTests
{
    [Fact]
    public void Seed_1_gives_the_reference_sequence()
    {
        var generator = new XorShift(1);

        // Shifts of 13 left, 17 right and 5 left turn 1 into 8193, leave it at 8193, then give
        // 8193 ^ 262176 = 270369.
        Assert.Equal(270369u, generator.Next());
        Assert.Equal(67634689u, generator.Next());
    }

    [Fact]
    public void Seed_0_stays_0()
    {
        var generator = new XorShift(0);

        // Shifting and xoring zero gives zero, so this seed never leaves it.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(0u, generator.Next()));
    }

    [Fact]
    public void Restoring_the_state_replays_the_sequence()
    {
        var generator = new XorShift(12345);
        generator.Next();
        var saved = generator.state;
        var first = new[] { generator.Next(), generator.Next(), generator.Next() };

        generator.state = saved;

        Assert.Equal(first, new[] { generator.Next(), generator.Next(), generator.Next() });
    }

    [Fact]
    public void Draws_take_one_word_each_and_follow_the_hash_rules()
    {
        // Two generators with one seed run in step: the raw words of the first, fed to FixedHash,
        // predict the draws of the second. A draw that used two words would shift the later
        // comparisons.
        var words = new XorShift(1);
        var draws = new XorShift(1);
        var w1 = words.Next();
        var w2 = words.Next();
        var w3 = words.Next();

        Assert.Equal(new FixedHash(w1).Value([0]), draws.Value());
        Assert.Equal(new FixedHash(w2).Range(-10, 10, [0]), draws.Range(-10, 10));
        Assert.Equal(new FixedHash(w3).Range(1.5f, 2.5f, [0]), draws.Range(1.5f, 2.5f));
    }

    [Fact]
    public void Integer_range_with_equal_bounds_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new XorShift(1).Range(4, 4));
    }
}
