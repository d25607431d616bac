/*
 * Checks the minute countdown shown by StoperIndicator, both through its static formatter and
 * through a label that is read after the test host steps time. Remaining seconds are rounded up to
 * whole minutes, so the text changes when a full minute has run out. Each countdown test builds
 * its own TimingScene and takes its indicator and label from the Indicator helper. The scene
 * clears and fills process-wide singleton registrations, which is why the class joins the scene
 * singletons' collection.
 */
using Vantrel.Common;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Common.Singletons;

namespace Vantrel.Game.Tests.Timing;

[Collection(SceneSingletonsCollection.Name)]
public sealed class StoperIndicatorTests
{
    /// <summary>
    /// Hours are not wrapped into days and may grow past two digits: 6000 minutes read as 100:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(5, "00:05")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(125, "02:05")]
    [InlineData(599, "09:59")]
    [InlineData(600, "10:00")]
    [InlineData(605, "10:05")]
    [InlineData(6000, "100:00")]
    public void Minutes_read_as_hours_and_minutes(int minutes, string expected) =>
        Assert.Equal(expected, StoperIndicator.FormatMinutes(minutes));

    [Fact]
    public void The_count_shows_the_started_minute_and_turns_down_once_a_minute_on_real_time()
    {
        using var scene = new TimingScene();
        var (indicator, label) = Indicator(scene);
        // A stopped time scale shows that the count follows real time and not scaled game time.
        scene.Host.Clock.TimeScale = 0f;

        indicator.SetTime(3599);
        Assert.Equal("01:00", label.Text);

        // 3599 - 58.9 leaves 3540.1 seconds, just over 59 minutes, so 60 is still shown; 0.2
        // seconds later 3539.9 are left and the text turns.
        scene.Host.StepSeconds(58.9);
        Assert.Equal("01:00", label.Text);
        scene.Host.StepSeconds(0.2);
        Assert.Equal("00:59", label.Text);
        scene.Host.StepSeconds(60);
        Assert.Equal("00:58", label.Text);
    }

    [Fact]
    public void The_count_stops_at_zero()
    {
        using var scene = new TimingScene();
        var (indicator, label) = Indicator(scene);

        indicator.SetTime(61);
        Assert.Equal("00:02", label.Text);
        scene.Host.StepSeconds(1.1);
        Assert.Equal("00:01", label.Text);
        scene.Host.StepSeconds(60);
        Assert.Equal("00:00", label.Text);
        scene.Host.StepSeconds(180);
        Assert.Equal("00:00", label.Text);
        Assert.Equal(0, indicator.Minutes);
    }

    [Theory]
    [InlineData(-90)]
    [InlineData(0)]
    public void A_target_already_reached_shows_zero(int secondsFromNow)
    {
        using var scene = new TimingScene();
        var (indicator, label) = Indicator(scene);

        indicator.SetTime(scene.Host.WallClock.Now.AddSeconds(secondsFromNow));
        scene.Host.StepSeconds(61);

        Assert.Equal("00:00", label.Text);
    }

    [Fact]
    public void A_target_time_counts_the_whole_seconds_left_on_the_wall_clock()
    {
        using var scene = new TimingScene();
        var (indicator, label) = Indicator(scene);

        // The fraction is dropped when the time is set: 7530 seconds round up to 126 minutes, and
        // 30.1 seconds later 7499.9 are left, which is 125. Had the 0.9 been kept, 126 would still
        // show.
        indicator.SetTime(scene.Host.WallClock.Now.AddMinutes(125).AddSeconds(30.9));
        Assert.Equal("02:06", label.Text);
        scene.Host.StepSeconds(30.1);
        Assert.Equal("02:05", label.Text);
    }

    [Fact]
    public void Disabling_the_indicator_stops_the_count_and_a_new_time_replaces_the_old_count()
    {
        using var scene = new TimingScene();
        var (indicator, label) = Indicator(scene);

        indicator.SetTime(130);
        indicator.Enabled = false;
        scene.Host.StepSeconds(200);
        Assert.Equal("00:03", label.Text);

        indicator.Enabled = true;
        indicator.SetTime(10);
        indicator.SetTime(125);
        scene.Host.StepSeconds(5.2);
        Assert.Equal("00:02", label.Text);
        // By now 10.5 seconds have passed, so a surviving count of 10 would have reached zero; 125
        // - 10.5 still rounds up to 2.
        scene.Host.StepSeconds(5.3);
        Assert.Equal("00:02", label.Text);
    }

    private static (StoperIndicator Indicator, Label Label) Indicator(TimingScene scene)
    {
        var indicator = scene.AddLabelled<StoperIndicator>("Stoper");
        var label = indicator.GetComponent<Label>()!;
        indicator.TimerText = label;
        return (indicator, label);
    }
}
