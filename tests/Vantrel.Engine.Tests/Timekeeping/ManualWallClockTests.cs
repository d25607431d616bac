/*
 * Checks that a test host's wall clock stands still while five seconds of frames run, then moves
 * by exactly the 90 minutes it is advanced, and that its default start is a local time.
 */
using Vantrel.Engine.Testing;

namespace Vantrel.Engine.Tests.Timekeeping;

public sealed class ManualWallClockTests
{
    [Fact]
    public void A_test_hosts_wall_clock_moves_only_when_the_test_moves_it()
    {
        using var host = new TestHost();
        host.LoadEmptyScene();
        var start = host.Runtime.WallClock.Now;

        host.StepSeconds(5);
        var afterFrames = host.Runtime.WallClock.Now;
        host.WallClock.Advance(TimeSpan.FromMinutes(90));

        Assert.Equal(ManualWallClock.DefaultStart, start);
        Assert.Equal(DateTimeKind.Local, start.Kind);
        Assert.Equal(start, afterFrames);
        Assert.Equal(start.AddMinutes(90), host.Runtime.WallClock.Now);
    }
}
