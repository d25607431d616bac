/*
 * Checks the text a Counter builds and how a counter in a scene starts, refreshes, ends and clears
 * its label. BuildString is tested on its own, without a scene. In the other tests two clocks move
 * separately: WallClock.Advance changes the time remaining, and StepSeconds runs the frames in
 * which the counter notices it. MakeCounter supplies a counter together with the label it writes
 * to.
 */
using Vantrel.Engine.UI;
using Vantrel.GUI;

namespace Vantrel.Game.Tests.Timing;

public sealed class CounterTests
{
    /// <summary>
    /// Counting starts at the largest unit that is not zero, and later zeros still count: with 2,
    /// one day gives "1d0h". Days show even with 0 allowed, while 3 hours with 0 give nothing.
    /// Seconds after minutes are padded to two digits, as in "12m05s", but minutes after hours are
    /// not. Without a format, milliseconds are left out, so 999 of them give an empty text.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 5, 3, 0, 0, "1d5h")]
    [InlineData(2, 1, 0, 0, 0, 0, "1d0h")]
    [InlineData(1, 1, 5, 3, 0, 0, "1d")]
    [InlineData(0, 2, 0, 0, 0, 0, "2d")]
    [InlineData(3, 2, 4, 5, 6, 0, "2d4h5m")]
    [InlineData(2, 0, 3, 0, 20, 0, "3h0m")]
    [InlineData(2, 0, 0, 12, 5, 0, "12m05s")]
    [InlineData(2, 0, 0, 1, 30, 0, "1m30s")]
    [InlineData(2, 0, 0, 0, 42, 300, "42s")]
    [InlineData(2, 0, 0, 0, 0, 999, "")]
    [InlineData(1, 0, 0, 12, 5, 0, "12m")]
    [InlineData(0, 0, 3, 12, 5, 0, "")]
    [InlineData(4, 0, 0, 12, 5, 0, "12m05s")]
    public void The_time_shows_at_most_the_significant_units_from_the_first_one_present(
        int significant, int days, int hours, int minutes, int seconds, int milliseconds, string expected)
    {
        var counter = new Counter { SignificantDigits = significant };

        Assert.Equal(expected, counter.BuildString(new TimeSpan(days, hours, minutes, seconds, milliseconds)));
    }

    [Fact]
    public void Milliseconds_show_only_when_a_format_is_given_and_a_unit_is_left()
    {
        var counter = new Counter { SignificantDigits = 2, MillisecondsFormat = ".{0:000}" };

        // Milliseconds use up a unit too. Of the two allowed, 42 seconds take one and leave one
        // for ".300", while 1m05s takes both and drops its 250 ms.
        Assert.Equal("42s.300", counter.BuildString(new TimeSpan(0, 0, 0, 42, 300)));
        Assert.Equal(".250", counter.BuildString(TimeSpan.FromMilliseconds(250)));
        Assert.Equal("1m05s", counter.BuildString(new TimeSpan(0, 0, 1, 5, 250)));
    }

    [Fact]
    public void A_running_counter_writes_its_localized_affixes_around_the_time_and_refreshes_each_period()
    {
        using var scene = new TimingScene(withSingletons: false);
        var (counter, label) = MakeCounter(scene);
        counter.Prefix = "offer_ends";
        counter.Suffix = "offer_bang";

        // The affixes are localization keys here, and the label shows their translated texts.
        // Ninety seconds read as 1m30s.
        counter.Set(scene.Host.WallClock.Now.AddSeconds(90), turnOn: true);
        Assert.Equal("Ends in 1m30s!", label.Text);
        Assert.True(counter.IsRunning);

        // The label stays stale until a refresh falls due: 0.9 seconds of frames are too few, 1.1
        // are enough. It then shows 85 seconds, so stepping the frames does not move the wall
        // clock.
        scene.Host.WallClock.Advance(TimeSpan.FromSeconds(5));
        scene.Host.StepSeconds(0.9);
        Assert.Equal("Ends in 1m30s!", label.Text);
        scene.Host.StepSeconds(0.2);
        Assert.Equal("Ends in 1m25s!", label.Text);
    }

    [Fact]
    public void The_end_of_the_countdown_stops_the_counter_calls_back_once_and_writes_the_zero_time()
    {
        using var scene = new TimingScene(withSingletons: false);
        var (counter, label) = MakeCounter(scene);
        counter.UseLocalization = false;
        counter.Prefix = "Left:";
        counter.SecondsFormat = "{0}s";
        counter.MillisecondsFormat = "{0}ms";
        var finished = 0;

        counter.Set(scene.Host.WallClock.Now.AddSeconds(3));
        // Set alone does not start the countdown; On starts it and takes the callback for its end.
        counter.On(() => finished++);
        scene.Host.WallClock.Advance(TimeSpan.FromSeconds(4));
        // The clock is one second past the end. Five seconds of frames leave room for several
        // refreshes, so a count of 1 shows that the callback does not repeat.
        scene.Host.StepSeconds(5);

        Assert.Equal(1, finished);
        Assert.False(counter.IsRunning);
        // An overrun is written as zero, not as a negative time. Zero seconds are skipped, and the
        // milliseconds show because they have a format.
        Assert.Equal("Left: 0ms", label.Text);
    }

    [Fact]
    public void An_inactive_counter_is_written_only_when_forced_and_overriding_the_prefix_alone_clears_the_suffix()
    {
        using var scene = new TimingScene(withSingletons: false);
        var (counter, label) = MakeCounter(scene);
        counter.UseLocalization = false;
        counter.Prefix = "In";
        counter.Suffix = "!";
        counter.Set(scene.Host.WallClock.Now.AddMinutes(12));
        Assert.Equal("In 12m00s!", label.Text);

        counter.SceneObject.SetActive(false);
        // The label keeps the old text while the object is inactive, so the new prefix and the
        // lost "!" appear only with the forced update.
        counter.OverrideAffixes("Soon");
        counter.UpdateField();
        Assert.Equal("In 12m00s!", label.Text);
        counter.UpdateField(forceUpdate: true);
        Assert.Equal("Soon 12m00s", label.Text);
    }

    [Fact]
    public void A_counter_clears_its_label_when_created_and_when_turned_off()
    {
        using var scene = new TimingScene(withSingletons: false);
        var rect = UiElements.CreateRect("Counter", scene.Canvas);
        var label = rect.SceneObject.AddComponent<Label>();
        // The text is set before the counter is added, so that the clearing on creation can be
        // seen.
        label.Text = "authored";
        var counter = rect.SceneObject.AddComponent<Counter>();
        Assert.Equal(string.Empty, label.Text);

        counter.UseLocalization = false;
        counter.Set(scene.Host.WallClock.Now.AddHours(3), turnOn: true);
        // Without localization a space separates prefix and time, and it stays even when the
        // prefix is empty.
        Assert.Equal(" 3h0m", label.Text);
        counter.Off();
        Assert.Equal(string.Empty, label.Text);
        // Three seconds would bring a running counter to its refresh, so an empty label shows that
        // it has really stopped.
        scene.Host.StepSeconds(3);
        Assert.Equal(string.Empty, label.Text);
    }

    private static (Counter Counter, Label Label) MakeCounter(TimingScene scene)
    {
        var counter = scene.AddLabelled<Counter>("Counter");
        return (counter, counter.GetComponent<Label>()!);
    }
}
