/*
 * Checks how GameClock takes its time scale and how that scale separates scaled from unscaled
 * time, first on a bare clock and then on one that a host drives at 0.1 s a frame.
 */
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Runtime;

public sealed class GameClockTests
{
    [Theory]
    [InlineData(-0.2f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 3f)]
    public void Time_scale_takes_non_negative_values_and_counts_an_overshoot_below_zero_as_zero(float set, float expected)
    {
        var clock = new GameClock { TimeScale = set };

        Assert.Equal(expected, clock.TimeScale);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Time_scale_refuses_what_is_not_a_number(float value)
    {
        var clock = new GameClock();

        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = value);
    }

    [Fact]
    public void Scaled_time_follows_the_time_scale_and_unscaled_time_real_frames()
    {
        using var fixture = new HostFixture(0.1);
        var clock = fixture.Runtime.Clock;
        // Only differences from these readings are compared, so the test need not know where the
        // clock starts.
        var scaledStart = clock.Time;
        var unscaledStart = clock.UnscaledTime;
        var frameStart = clock.FrameCount;

        clock.TimeScale = 0.5f;
        fixture.Host.StepFrames(4);

        // Four frames of 0.1 s at scale 0.5 give 4 × 0.05 = 0.2 s scaled, against 0.4 s unscaled.
        Assert.Equal(0.2f, clock.Time - scaledStart, 4);
        Assert.Equal(0.05f, clock.DeltaTime, 4);
        Assert.Equal(0.4f, clock.UnscaledTime - unscaledStart, 4);
        Assert.Equal(0.1f, clock.UnscaledDeltaTime, 4);
        Assert.Equal(frameStart + 4, clock.FrameCount);
    }
}
