/*
 * Computes easing curves from normalised time without keeping any state. Evaluate settles both
 * ends first, then picks a formula, so the helpers below it only see times strictly between 0 and
 * 1. Out curves mostly mirror their In curve as 1 - In(1 - t), and InOut curves join two half-size
 * pieces at t = 0.5.
 */
namespace Vantrel.Tweening;

/// <summary>The easing curves as pure functions of normalised time.</summary>
public static class Easing
{
    // Overshoot of the back curves and period of the elastic curves (fractions of the unit time).
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The larger overshoot, about 2.595, is used where each half of the curve is scaled to half
    /// height.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticPeriodInOut = 0.45f;

    /// <summary>
    /// The progress of <paramref name="ease"/> at normalised time <paramref name="t"/>. Times at
    /// or below 0 give exactly 0 and at or above 1 exactly 1; in between, back and elastic curves
    /// may leave the 0 to 1 range.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The negated test also catches NaN, which fails every comparison, so it gives 0 instead
        // of spreading into the tweened value.
        if (!(t > 0f))
        {
            return 0f;
        }

        // Some formulas miss the ends: OutExpo at 1 would give 1 - 2^-10, about 0.999, and InExpo
        // at 0 about 0.001.
        if (t >= 1f)
        {
            return 1f;
        }

        // An Ease value outside the enum falls through to linear. The elastic wave is -1 at x = 0,
        // so both halves of InOutElastic meet at 0.5.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            Ease.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
            Ease.InOutSine => 0.5f * (1f - MathF.Cos(MathF.PI * t)),
            Ease.InQuad => InPower(t, 2),
            Ease.OutQuad => OutPower(t, 2),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => InPower(t, 3),
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => InPower(t, 4),
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => InPower(t, 5),
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? 0.5f * MathF.Pow(2f, (20f * t) - 10f)
                : 1f - (0.5f * MathF.Pow(2f, (-20f * t) + 10f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? 0.5f * (1f - MathF.Sqrt(1f - (4f * t * t)))
                : 0.5f * (MathF.Sqrt(1f - Square((-2f * t) + 2f)) + 1f),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => t < 0.5f
                ? 0.5f * Square(2f * t) * (((BackOvershootInOut + 1f) * 2f * t) - BackOvershootInOut)
                : 0.5f * ((Square((2f * t) - 2f) * (((BackOvershootInOut + 1f) * ((2f * t) - 2f)) + BackOvershootInOut)) + 2f),
            Ease.InElastic => -ElasticWave(t - 1f, ElasticPeriod) * MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutElastic => 1f + (ElasticWave(t, ElasticPeriod) * MathF.Pow(2f, -10f * t)),
            Ease.InOutElastic => t < 0.5f
                ? -0.5f * ElasticWave((2f * t) - 1f, ElasticPeriodInOut) * MathF.Pow(2f, 10f * ((2f * t) - 1f))
                : 1f + (0.5f * ElasticWave((2f * t) - 1f, ElasticPeriodInOut) * MathF.Pow(2f, -10f * ((2f * t) - 1f))),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f
                ? 0.5f * (1f - OutBounce(1f - (2f * t)))
                : 0.5f * (1f + OutBounce((2f * t) - 1f)),
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    /// <summary>
    /// The result starts at t, so the loop multiplies power - 1 times.
    /// </summary>
    private static float InPower(float t, int power)
    {
        var result = t;
        for (var i = 1; i < power; i++)
        {
            result *= t;
        }

        return result;
    }

    private static float OutPower(float t, int power) => 1f - InPower(1f - t, power);

    /// <summary>
    /// With power 2, t = 0.25 gives 0.5 * 0.5^2 = 0.125 and t = 0.75 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float InOutPower(float t, int power) => t < 0.5f
        ? 0.5f * InPower(2f * t, power)
        : 1f - (0.5f * InPower(2f - (2f * t), power));

    /// <summary>
    /// Negative until t passes 1.70158 / 2.70158, about 0.63; t = 0.5 gives about -0.088, the pull
    /// backwards before the move.
    /// </summary>
    private static float InBack(float t) => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot);

    // A sine wave of the given period, phased so that it crosses zero at x = 0 going downwards
    // after a quarter period: the shape both elastic ends share.
    private static float ElasticWave(float x, float period) =>
        MathF.Sin((x - (period / 4f)) * (2f * MathF.PI) / period);

    /// <summary>
    /// Four parabolas of equal steepness, each touching 1 where it meets the next. The first ends
    /// at t = 1 / 2.75, where 7.5625 * t * t is 1.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float N1 = 7.5625f;
        const float D1 = 2.75f;
        if (t < 1f / D1)
        {
            return N1 * t * t;
        }

        if (t < 2f / D1)
        {
            // Time is re-centred on the arc's lowest point, where the value is 0.75. At either
            // edge the offset is 0.5 / 2.75, which adds 0.25 and brings the value back to 1.
            t -= 1.5f / D1;
            return (N1 * t * t) + 0.75f;
        }

        if (t < 2.5f / D1)
        {
            t -= 2.25f / D1;
            return (N1 * t * t) + 0.9375f;
        }

        // The last arc dips only to 0.984375; at t = 1 the offset 0.125 / 2.75 adds 0.015625, so
        // it ends at 1.
        t -= 2.625f / D1;
        return (N1 * t * t) + 0.984375f;
    }
}
