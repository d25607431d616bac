/*
 * Checks the curves behind Easing.Evaluate as plain functions, with no manager or time involved.
 * Some tests run over the whole Ease enum and cover what the curves share: exact ends, clamped
 * input and no jumps near the ends. The others compare related forms with each other, or single
 * points with values worked out by hand.
 */
namespace Vantrel.Tweening.Tests;

public class EasingTests
{
    /// <summary>
    /// Reads the enum at run time, so a newly added ease is tested without a change here.
    /// MemberData needs this member to be public and static.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        // These comparisons have no tolerance, because a finished tween must land exactly on its
        // end value. Input outside 0 to 1 is clamped, and NaN counts as 0.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous_near_its_ends(Ease ease)
    {
        // A jump at either end would show as a visible snap on the first or the last frame.
        // (The circular curves are the steepest at their ends, hence the small step.)
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        // InCirc is still about sqrt(2e-6), or 0.0014, short of 1 here, which fits in the band.
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void Out_form_mirrors_the_in_form(Ease inEase, Ease outEase)
    {
        for (var i = 1; i < 20; i++)
        {
            var t = i / 20f;
            // The rule is out(t) = 1 - in(1 - t). For the quadratic pair at t = 0.25 both sides
            // give 1 - 0.75 * 0.75 = 0.4375.
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 1e-5f);
        }
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void In_out_forms_are_point_symmetric_about_the_middle(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 1e-5f);
        // Testing t from 0.05 to 0.45 is enough, since each point is compared with its partner
        // between 0.95 and 0.55.
        for (var i = 1; i < 10; i++)
        {
            var t = i / 20f;
            Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), 1e-5f);
        }
    }

    /// <summary>
    /// Worked by hand: OutQuint is 1 - 0.5^5 = 0.96875, InSine is 1 - cos(pi / 4), and OutBounce at
    /// 0.5 lies on its second arc, which bottoms out at 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
    }

    [Theory]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.InElastic)]
    public void Back_and_elastic_in_forms_dip_below_zero(Ease ease)
    {
        var lowest = Enumerable.Range(1, 99).Min(i => Easing.Evaluate(ease, i / 100f));
        Assert.True(lowest < 0f);
    }

    [Fact]
    public void Out_bounce_is_continuous_at_its_bounces()
    {
        // The bounce formula changes pieces at these three points, where the curve touches 1. Its
        // slope there is at most about 5.5, so samples 1e-5 to either side differ far less than
        // the tolerance unless the pieces fail to meet.
        foreach (var edge in new[] { 1f / 2.75f, 2f / 2.75f, 2.5f / 2.75f })
        {
            Assert.Equal(Easing.Evaluate(Ease.OutBounce, edge - 1e-5f), Easing.Evaluate(Ease.OutBounce, edge + 1e-5f), 1e-3f);
        }
    }
}
