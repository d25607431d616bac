/*
 * Does a value tween's arithmetic on three-component vectors; Lerp weights both ends, so for
 * finite vectors t = 0 gives a and t = 1 gives b.
 */
using System.Numerics;

namespace Vantrel.Tweening;

internal sealed class Vector3Math : IValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => (a * (1f - t)) + (b * t);

    public Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public Vector3 Scale(Vector3 a, float factor) => a * factor;

    public Vector3 Jitter(Vector3 amplitude, ShakeNoise noise) =>
        new(amplitude.X * noise.Next(), amplitude.Y * noise.Next(), amplitude.Z * noise.Next());
}
