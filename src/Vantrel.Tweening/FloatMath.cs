/*
 * Float arithmetic for value tweens, shared as one stateless instance.
 */
namespace Vantrel.Tweening;

internal sealed class FloatMath : IValueMath<float>
{
    public static readonly FloatMath Instance = new();

    /// <summary>
    /// At t = 1 this weighted form gives exactly b.
    /// </summary>
    public float Lerp(float a, float b, float t) => (a * (1f - t)) + (b * t);

    public float Add(float a, float b) => a + b;

    public float Scale(float a, float factor) => a * factor;

    public float Jitter(float amplitude, ShakeNoise noise) => amplitude * noise.Next();
}
