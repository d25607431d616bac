/*
 * Checks the entrance, fade, float and counting motions of LookMotion by stepping a headless
 * LookScene and sampling the element after the call and along the way. Values read before the
 * first step show what the call sets at once; later samples show the path and the resting state.
 * The frame counts assume 60 frames to a second. FramesUntil serves the fades, whose durations are
 * compared and not fixed.
 */
using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Look;

public sealed class LookMotionTests
{
    [Fact]
    public void Pop_in_starts_small_overshoots_and_rests_at_its_scale()
    {
        using var ui = new LookScene();
        var rect = UiElements.CreateRect("Card", ui.Root);
        var scales = new List<float>();

        LookMotion.PopIn(rect, restScale: 1.5f);
        // Read before any frame runs: the small scale must be set by the call itself, or the card
        // would show at full size for a moment.
        var first = rect.LocalScale.X;
        for (var i = 0; i < 40; i++)
        {
            ui.Host.StepFrames(1);
            scales.Add(rect.LocalScale.X);
        }

        Assert.Equal(1.5f * LookMotion.PopScale, first, 4);
        Assert.True(scales.Max() > 1.5f, "the entrance eases out past its rest and back");
        Assert.Equal(1.5f, scales[^1], 4);
    }

    [Fact]
    public void Delayed_pop_in_holds_the_small_scale_until_it_starts()
    {
        using var ui = new LookScene();
        var rect = UiElements.CreateRect("Card", ui.Root);

        LookMotion.PopIn(rect, delay: 0.2f);
        // 0.15 seconds is still inside the 0.2 second delay, so the scale has to be the small one.
        ui.Host.StepSeconds(0.15);
        var waiting = rect.LocalScale.X;
        ui.Host.StepSeconds(1);

        Assert.Equal(LookMotion.PopScale, waiting, 4);
        Assert.Equal(1f, rect.LocalScale.X, 4);
    }

    [Fact]
    public void Slide_in_comes_from_the_offset_and_stops_where_the_element_was()
    {
        using var ui = new LookScene();
        var rect = UiElements.CreateRect("Panel", ui.Root).CentreAt(700f, new Vector2(800f, 600f));
        // The resting position is taken before the call, because SlideIn moves the element to its
        // offset immediately.
        var rest = rect.AnchoredPosition;

        LookMotion.SlideIn(rect, new Vector2(0f, -400f));
        var start = rect.AnchoredPosition;
        ui.Host.StepSeconds(1);

        Assert.Equal(rest + new Vector2(0f, -400f), start);
        Assert.Equal(rest, rect.AnchoredPosition);
    }

    [Fact]
    public void Fades_go_from_clear_to_opaque_and_back_and_an_exit_is_the_quicker()
    {
        using var ui = new LookScene();
        var group = UiElements.CreateRect("Window", ui.Root).SceneObject.AddComponent<CanvasGroup>();

        LookMotion.FadeIn(group);
        var start = group.Alpha;
        var inFrames = FramesUntil(ui, () => group.Alpha >= 1f);
        // Starts only once the fade in has reached full opacity, so both fades cover the whole
        // range and their frame counts compare fairly.
        LookMotion.FadeOut(group);
        var outFrames = FramesUntil(ui, () => group.Alpha <= 0f);

        Assert.Equal(0f, start);
        Assert.True(outFrames < inFrames, $"fade out took {outFrames} frames, fade in {inFrames}");
    }

    [Fact]
    public void Title_float_stays_in_its_band_and_never_ends()
    {
        using var ui = new LookScene();
        var rect = UiElements.CreateRect("Title", ui.Root).CentreAt(620f, new Vector2(1000f, 200f));
        var rest = rect.AnchoredPosition.Y;
        var heights = new List<float>();

        LookMotion.Float(rect, height: 20f, period: 2f);
        for (var i = 0; i < 60 * 10; i++)
        {
            ui.Host.StepFrames(1);
            heights.Add(rect.AnchoredPosition.Y - rest);
        }

        // The float only rises from the resting height, never dipping below it; the extra 0.001
        // allows for rounding.
        Assert.All(heights, h => Assert.InRange(h, -0.001f, 20.001f));
        // With a period of 2 seconds, 120 frames are one full round, so its highest and lowest
        // points must come close to 20 and 0.
        var lastRound = heights.TakeLast(120).ToList();
        Assert.True(lastRound.Max() > 19f && lastRound.Min() < 1f, "after ten seconds it still rises and sinks the whole way");
    }

    [Theory]
    [InlineData(0, 12000)]
    [InlineData(250, 40)]
    [InlineData(7, 7)]
    public void Counting_passes_through_numbers_one_way_and_lands_on_the_end(int from, int to)
    {
        using var ui = new LookScene();
        var label = LookWidgets.CoinCounter(ui.Root);
        var shown = new List<int>();

        LookMotion.CountTo(label, from, to);
        // int.Parse with its default style rejects group separators, so the label has to show
        // 12000 as plain digits.
        shown.Add(int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture));
        for (var i = 0; i < 60; i++)
        {
            ui.Host.StepFrames(1);
            shown.Add(int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(from, shown[0]);
        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
        // Takes the direction of each change between neighbouring samples and drops the pauses. 0
        // to 12000 leaves only 1, 250 to 40 only -1, and 7 to 7 leaves nothing, which is why zero
        // directions are accepted too.
        var steps = shown.Zip(shown.Skip(1), (a, b) => Math.Sign(b - a)).Where(s => s != 0).Distinct().ToList();
        Assert.True(steps.Count <= 1, "the shown number never turns back");
        if (Math.Abs(to - from) > 100)
        {
            Assert.True(shown.Distinct().Count() > 10, "a large change counts through many numbers instead of jumping");
        }
    }

    [Fact]
    public void Killing_a_labels_tweens_stops_its_count()
    {
        using var ui = new LookScene();
        var label = LookWidgets.CoinCounter(ui.Root);

        LookMotion.CountTo(label, 0, 1000, duration: 1f);
        // Five frames are a small part of the one second count, so it is stopped midway; the two
        // seconds afterwards would have been enough to finish it.
        ui.Host.StepFrames(5);
        label.KillTweens();
        var stopped = label.Text;
        ui.Host.StepSeconds(2);

        Assert.Equal(stopped, label.Text);
        Assert.NotEqual("1000", label.Text);
    }

    /// <summary>
    /// Steps before it checks, so the result is at least 1 even if the condition already held. The
    /// limit of 600 frames turns a motion that never ends into a failed test instead of a hang.
    /// </summary>
    private static int FramesUntil(LookScene ui, Func<bool> done)
    {
        for (var frames = 1; frames <= 600; frames++)
        {
            ui.Host.StepFrames(1);
            if (done())
            {
                return frames;
            }
        }

        throw new Xunit.Sdk.XunitException("The motion did not finish in ten seconds.");
    }
}
