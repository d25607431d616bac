using System.Numerics;

namespace Vantrel.Common;

/// <summary>Quadratic Bézier curves through a start, a control point and an end, at a parameter <c>t</c> (0 at the start, 1 at the end).</summary>
public static class Splines
{
    public static float QuadraticBezier(float p0, float p1, float p2, float t)
    {
        var u = 1f - t;
        return (u * ((u * p0) + (t * p1))) + (t * ((u * p1) + (t * p2)));
    }

    public static Vector2 QuadraticBezier(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        var u = 1f - t;
        return (u * ((u * p0) + (t * p1))) + (t * ((u * p1) + (t * p2)));
    }

    public static Vector3 QuadraticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1f - t;
        return (u * ((u * p0) + (t * p1))) + (t * ((u * p1) + (t * p2)));
    }
}
