using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Outlines of the basic shapes as point lists (counter-clockwise in a y-up space), written into a
/// caller's list so that drawing every frame reuses one buffer. The number of points follows the
/// on-screen size (see <see cref="SegmentsPerTurn"/>), so a corner is smooth at every scale.
/// </summary>
public static class ShapeOutlines
{
    /// <summary>The largest gap, in pixels, allowed between a true arc and its chords: well below what the eye sees.</summary>
    public const float ArcTolerancePixels = 0.3f;

    /// <summary>
    /// Arc points per full turn for a radius of <paramref name="pixelRadius"/> pixels: enough that no
    /// chord strays more than <see cref="ArcTolerancePixels"/> from the arc, so curves look round at
    /// every size while small shapes stay cheap.
    /// </summary>
    public static int SegmentsPerTurn(float pixelRadius)
    {
        if (!(pixelRadius > ArcTolerancePixels))
        {
            return 8;
        }

        var step = 2f * MathF.Acos(1f - (ArcTolerancePixels / pixelRadius));
        return Math.Clamp((int)MathF.Ceiling(MathF.Tau / step), 8, 160);
    }

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> (clamped to half the shorter side).</summary>
    public static void RoundedRect(List<Vector2> points, Rect rect, float radius, float pixelScale)
    {
        points.Clear();
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0f)
        {
            points.Add(new Vector2(rect.X, rect.Y));
            points.Add(new Vector2(rect.X + rect.Width, rect.Y));
            points.Add(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
            points.Add(new Vector2(rect.X, rect.Y + rect.Height));
            return;
        }

        var perCorner = Math.Max(2, SegmentsPerTurn(radius * pixelScale) / 4);
        var max = rect.Max;
        AddArc(points, new Vector2(rect.X + radius, rect.Y + radius), new Vector2(radius), MathF.PI, MathF.PI * 1.5f, perCorner);
        AddArc(points, new Vector2(max.X - radius, rect.Y + radius), new Vector2(radius), MathF.PI * 1.5f, MathF.Tau, perCorner);
        AddArc(points, new Vector2(max.X - radius, max.Y - radius), new Vector2(radius), 0f, MathF.PI * 0.5f, perCorner);
        AddArc(points, new Vector2(rect.X + radius, max.Y - radius), new Vector2(radius), MathF.PI * 0.5f, MathF.PI, perCorner);
        RemoveRepeatedPoints(points);
    }

    public static void Ellipse(List<Vector2> points, Vector2 center, Vector2 radii, float pixelScale)
    {
        points.Clear();
        var segments = SegmentsPerTurn(MathF.Max(radii.X, radii.Y) * pixelScale);
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            points.Add(center + new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y));
        }
    }

    /// <summary>
    /// Appends points of an elliptical arc from <paramref name="startRadians"/> to
    /// <paramref name="endRadians"/> (counter-clockwise when end &gt; start), both ends included.
    /// </summary>
    public static void AddArc(List<Vector2> points, Vector2 center, Vector2 radii, float startRadians, float endRadians, int segments)
    {
        segments = Math.Max(1, segments);
        for (var i = 0; i <= segments; i++)
        {
            var angle = startRadians + ((endRadians - startRadians) * i / segments);
            points.Add(center + new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y));
        }
    }

    /// <summary>
    /// Drops points that repeat their neighbour (where two arcs meet, as in a pill shape), closing
    /// point included: a zero-length edge has no direction, so it would spoil normals and convexity.
    /// </summary>
    public static void RemoveRepeatedPoints(List<Vector2> points)
    {
        for (var i = points.Count - 1; i > 0; i--)
        {
            if (Vector2.DistanceSquared(points[i], points[i - 1]) < 1e-10f)
            {
                points.RemoveAt(i);
            }
        }

        while (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-10f)
        {
            points.RemoveAt(points.Count - 1);
        }
    }

    /// <summary>Twice the signed area: positive for counter-clockwise points in a y-up space.</summary>
    public static float SignedDoubleArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            sum += (points[j].X * points[i].Y) - (points[i].X * points[j].Y);
        }

        return sum;
    }

    /// <summary>Whether the closed outline turns the same way at every corner (collinear corners allowed).</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 4)
        {
            return true;
        }

        var sign = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var c = points[(i + 2) % points.Length];
            var cross = Cross(b - a, c - b);

            // Nearly straight corners (rounding noise along an arc or an edge) turn neither way.
            if (MathF.Abs(cross) <= 1e-4f * (b - a).Length() * (c - b).Length())
            {
                continue;
            }

            var s = cross > 0f ? 1 : -1;
            if (sign == 0)
            {
                sign = s;
            }
            else if (s != sign)
            {
                return false;
            }
        }

        return true;
    }

    internal static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
