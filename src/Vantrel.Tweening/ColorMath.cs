/*
 * Does channel-by-channel arithmetic on TweenColor values through one shared, stateless instance;
 * results are not clamped.
 */
namespace Vantrel.Tweening;

internal sealed class ColorMath : IValueMath<TweenColor>
{
    public static readonly ColorMath Instance = new();

    public TweenColor Lerp(TweenColor a, TweenColor b, float t)
    {
        // Weighting both ends returns a at t = 0 and b at t = 1 without rounding error for
        // ordinary channel values.
        var s = 1f - t;
        return new TweenColor((a.R * s) + (b.R * t), (a.G * s) + (b.G * t), (a.B * s) + (b.B * t), (a.A * s) + (b.A * t));
    }

    public TweenColor Add(TweenColor a, TweenColor b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public TweenColor Scale(TweenColor a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    /// <summary>
    /// Each channel draws its own noise sample, in the order R, G, B, A.
    /// </summary>
    public TweenColor Jitter(TweenColor amplitude, ShakeNoise noise) =>
        new(amplitude.R * noise.Next(), amplitude.G * noise.Next(), amplitude.B * noise.Next(), amplitude.A * noise.Next());
}
