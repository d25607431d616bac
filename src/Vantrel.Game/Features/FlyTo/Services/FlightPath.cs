using System.Numerics;

namespace Vantrel;

/// <summary>The bowed path of a fly-to flight: a straight line bent sideways by a half sine.</summary>
public static class FlightPath
{
    /// <summary>Below this length a flight has no direction, so no bow.</summary>
    private const float MinimumLength = 1e-5f;

    /// <summary>
    /// The point at tween value <paramref name="t"/>: along the line by t clamped to [0, 1], plus
    /// sin(pi t) x <paramref name="curveValue"/> to the right of the direction of travel (to the left
    /// for a negative value), so the bow is 0 at both ends and largest halfway.
    /// </summary>
    public static Vector3 PointAt(Vector2 from, Vector2 to, float curveValue, float t)
    {
        var travel = to - from;
        var along = from + (travel * Math.Clamp(t, 0f, 1f));
        var length = travel.Length();
        var direction = length > MinimumLength ? travel / length : Vector2.Zero;

        // The direction crossed with the forward axis (0, 0, 1): a quarter turn clockwise.
        var side = new Vector2(direction.Y, -direction.X);
        var point = along + (MathF.Sin(MathF.PI * t) * curveValue * side);
        return new Vector3(point, 0f);
    }
}
