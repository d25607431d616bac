/*
 * Gives value tweens their arithmetic on two-component vectors, axis by axis, through a shared
 * stateless instance; Jitter draws a separate noise number for each axis.
 */
using System.Numerics;

namespace Vantrel.Tweening;

internal sealed class Vector2Math : IValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => (a * (1f - t)) + (b * t);

    public Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public Vector2 Scale(Vector2 a, float factor) => a * factor;

    public Vector2 Jitter(Vector2 amplitude, ShakeNoise noise) =>
        new(amplitude.X * noise.Next(), amplitude.Y * noise.Next());
}
