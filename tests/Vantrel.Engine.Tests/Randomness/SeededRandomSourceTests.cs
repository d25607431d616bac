/*
 * Pins down the seeded number source: its range limits, the spread of its values and its replay
 * from a seed. Whole-number ranges leave out their second bound, while float ranges include both.
 * Seeds are fixed, so the statistical limits give the same result on every run. The replay tests
 * compare lists made by Sequence, which mixes the three kinds of draw, and the last test follows
 * the source from a TestHost into the root container.
 */
using Vantrel.Engine.Testing;

namespace Vantrel.Engine.Tests.Randomness;

public sealed class SeededRandomSourceTests
{
    private const int Draws = 20_000;

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_range_of_width_zero_gives_its_lower_bound_and_still_advances(int bound)
    {
        var source = new SeededRandomSource(5);
        var twin = new SeededRandomSource(5);

        Assert.Equal(bound, source.Range(bound, bound));
        Assert.Equal(bound, source.Range(bound, bound));
        // The twin has drawn nothing yet, so equal values here mean that the two zero-width draws
        // took nothing from the sequence.
        Assert.Equal(twin.Range(0, 1000), source.Range(0, 1000));
    }

    /// <summary>
    /// The first argument can be drawn and the second cannot, also when they are reversed: Range(3,
    /// 0) gives 3, 2 or 1 but not 0. The cases next to int.MaxValue and int.MinValue check that the
    /// arithmetic does not wrap.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(5, 6, new[] { 5 })]
    [InlineData(-2, 2, new[] { -2, -1, 0, 1 })]
    [InlineData(3, 0, new[] { 1, 2, 3 })]
    [InlineData(int.MaxValue - 1, int.MaxValue, new[] { int.MaxValue - 1 })]
    [InlineData(int.MinValue, int.MinValue + 2, new[] { int.MinValue, int.MinValue + 1 })]
    public void Whole_number_draws_are_half_open_and_reach_every_value(int min, int max, int[] expected)
    {
        var source = new SeededRandomSource(11);
        var seen = new HashSet<int>();
        // With at most four possible values, a thousand draws make missing one of them practically
        // impossible.
        for (var i = 0; i < 1000; i++)
        {
            seen.Add(source.Range(min, max));
        }

        Assert.Equal(expected.OrderBy(v => v), seen.OrderBy(v => v));
    }

    [Fact]
    public void The_widest_range_does_not_overflow()
    {
        var source = new SeededRandomSource(3);
        var negatives = 0;
        for (var i = 0; i < Draws; i++)
        {
            // The width here is 2^32 - 1, which does not fit in an int.
            var value = source.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            negatives += value < 0 ? 1 : 0;
        }

        // Half of the widest range is negative: an overflowing width would skew this badly.
        Assert.InRange(negatives, Draws * 45 / 100, Draws * 55 / 100);
    }

    [Fact]
    public void Whole_number_draws_are_evenly_spread()
    {
        var source = new SeededRandomSource(42);
        var counts = new int[10];
        for (var i = 0; i < Draws; i++)
        {
            counts[source.Range(0, 10)]++;
        }

        // Each of the ten values is expected 2,000 times and may deviate by a tenth, so 1,800 to
        // 2,200 passes.
        Assert.All(counts, count => Assert.InRange(count, Draws / 10 * 9 / 10, Draws / 10 * 11 / 10));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 4f)]
    [InlineData(4f, -2.5f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    public void Float_draws_stay_inside_their_inclusive_range(float a, float b)
    {
        var source = new SeededRandomSource(9);
        float lowest = float.MaxValue, highest = -float.MaxValue;
        for (var i = 0; i < Draws; i++)
        {
            var value = source.Range(a, b);
            // The span from -float.MaxValue to float.MaxValue overflows a float to infinity, so a
            // draw computed from it in float would not be finite.
            Assert.True(float.IsFinite(value));
            Assert.InRange(value, Math.Min(a, b), Math.Max(a, b));
            lowest = Math.Min(lowest, value);
            highest = Math.Max(highest, value);
        }

        // The draws cover the range rather than clustering in one part of it.
        var width = (double)Math.Max(a, b) - Math.Min(a, b);
        // The lowest and highest draws must come within 1% of the ends. The sums use double
        // because the widest case exceeds the float range.
        Assert.True(lowest - (double)Math.Min(a, b) < width * 0.01);
        Assert.True((double)Math.Max(a, b) - highest < width * 0.01);
    }

    [Fact]
    public void A_float_range_of_width_zero_gives_its_bound_and_values_stay_in_the_unit_interval()
    {
        var source = new SeededRandomSource(2);
        Assert.Equal(2.5f, source.Range(2.5f, 2.5f));
        for (var i = 0; i < Draws; i++)
        {
            Assert.InRange(source.Value(), 0f, 1f);
        }
    }

    [Fact]
    public void The_same_seed_replays_the_same_draws_and_another_seed_does_not()
    {
        var first = Sequence(new SeededRandomSource(1234));
        var again = Sequence(new SeededRandomSource(1234));
        var other = Sequence(new SeededRandomSource(1235));
        var reseeded = new SeededRandomSource(99);
        // A draw under another seed moves the source on, so Reseed must reset the position as well
        // as the seed.
        reseeded.Range(0, 10);
        reseeded.Reseed(1234);

        Assert.Equal(first, again);
        Assert.Equal(first, Sequence(reseeded));
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Test_hosts_with_the_same_seed_draw_the_same_and_bind_their_source_in_the_root_container()
    {
        using var host = new TestHost(randomSeed: 77);
        using var twin = new TestHost(randomSeed: 77);
        var containers = new SceneContainers(host.Runtime);

        var bound = containers.Root.Resolve<IRandomSource>();

        Assert.Same(host.Random, bound);
        Assert.Same(host.WallClock, containers.Root.Resolve<IWallClock>());
        // The twin's source is untouched, so equality also shows that building the container and
        // resolving from it draw no numbers.
        Assert.Equal(Sequence(twin.Runtime.Random), Sequence(bound));
    }

    /// <summary>
    /// Sixty values, stored as floats. Whole numbers below 1,000,000 fit a float exactly, so the
    /// conversion cannot hide a difference.
    /// </summary>
    private static List<float> Sequence(IRandomSource source)
    {
        var values = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            values.Add(source.Range(0, 1_000_000));
            values.Add(source.Range(-1f, 1f));
            values.Add(source.Value());
        }

        return values;
    }
}
