/*
 * Checks punch and shake motions, which swing a value around its start and must bring it back
 * exactly. Some tests run them through a TweenManager with manual updates, others sample
 * Oscillation.Punch directly over progress 0 to 1. Each test builds its own managers, as shakes
 * draw on the Random passed to the constructor and repeat only with an equal seed.
 */
using System.Numerics;

namespace Vantrel.Tweening.Tests;

public class OscillationTests
{
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(4, 1f)]
    [InlineData(10, 0.5f)]
    public void Punch_returns_exactly_to_where_it_started(int vibrato, float elasticity)
    {
        var manager = new TweenManager();
        var scale = new Box<Vector3>(new(1f, 1f, 1f));
        manager.Punch(scale.Get, scale.Set, new Vector3(0.5f), 0.15f, vibrato, elasticity);

        // Ten steps of 0.016 make 0.16 seconds, just past the 0.15 length, so the last update
        // finishes the punch.
        for (var i = 0; i < 10; i++)
        {
            manager.Update(0.016f, 0.016f);
        }

        Assert.Equal(new Vector3(1f, 1f, 1f), scale.Value);
    }

    [Fact]
    public void Punch_without_vibrato_swings_out_once_to_its_amplitude_and_back()
    {
        var manager = new TweenManager();
        var position = new Box<float>(2f);
        var values = new List<float>();
        manager.Punch(position.Get, position.Set, -0.25f, 0.25f, vibrato: 0, elasticity: 0f).OnUpdate(() => values.Add(position.Value));

        for (var i = 0; i < 50; i++)
        {
            manager.Update(0.005f, 0.005f);
        }

        // The amplitude is negative, so the value swings from 2 down to 1.75 and must not rise
        // above 2.
        Assert.All(values, value => Assert.InRange(value, 1.75f, 2f));
        Assert.Equal(1.75f, values.Min(), 1e-3f);
        // Index 24 is the 25th update, at 0.125 seconds: half of the duration, where the single
        // swing peaks.
        Assert.Equal(1.75f, values[24], 1e-3f);
    }

    [Fact]
    public void Punch_with_elasticity_zero_never_crosses_to_the_other_side()
    {
        var values = Enumerable.Range(0, 101).Select(i => Oscillation.Punch(i / 100f, 5, 0f)).ToArray();

        Assert.All(values, value => Assert.True(value >= 0f));
        // Guards against a curve that passes the check above by staying at zero.
        Assert.Contains(values, value => value > 0.5f);
    }

    [Fact]
    public void Punch_with_full_elasticity_swings_both_ways_and_shrinks()
    {
        var values = Enumerable.Range(0, 1001).Select(i => Oscillation.Punch(i / 1000f, 3, 1f)).ToArray();

        Assert.Equal(1f, values.Max(), 1e-3f);
        // The swing to the other side reaches only 0.75 of the amplitude, which shows the motion
        // shrinking.
        Assert.Equal(-0.75f, values.Min(), 1e-3f);
        Assert.Equal(0f, values[^1]);
    }

    [Fact]
    public void Shake_stays_within_its_amplitude_ends_where_it_started_and_repeats_with_the_seed()
    {
        // Plays one full shake with a fresh manager and seed and returns the X values seen by its
        // update callback. 40 steps of 0.03 make 1.2 seconds, beyond the length of 1, so the exact
        // return to the start can be checked at the end.
        float[] Run(int seed)
        {
            var manager = new TweenManager(random: new Random(seed));
            var position = new Box<Vector2>(new(3f, 4f));
            var values = new List<float>();
            manager.Shake(position.Get, position.Set, new Vector2(0.2f, 0.1f), 1f, vibrato: 8)
                .OnUpdate(() => values.Add(position.Value.X));
            for (var i = 0; i < 40; i++)
            {
                manager.Update(0.03f, 0.03f);
                Assert.InRange(position.Value.X, 2.8f, 3.2f);
                Assert.InRange(position.Value.Y, 3.9f, 4.1f);
            }

            Assert.Equal(new Vector2(3f, 4f), position.Value);
            return [.. values];
        }

        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        // Without this check, a shake that barely moved could pass the range checks.
        Assert.Contains(first, x => MathF.Abs(x - 3f) > 0.02f);
    }

    [Fact]
    public void Negative_vibrato_is_refused()
    {
        var manager = new TweenManager();
        var box = new Box<float>(0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.Punch(box.Get, box.Set, 1f, 1f, vibrato: -1));
    }
}
