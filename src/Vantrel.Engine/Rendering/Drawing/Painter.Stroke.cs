using System.Numerics;

namespace Vantrel.Engine.Rendering;

public sealed partial class Painter
{
    /// <summary>
    /// Draws a band of <paramref name="thickness"/> local units centred on a path (closed or open),
    /// with mitred corners, square-cut ends and faded edges on both sides.
    /// </summary>
    public void StrokePath(ReadOnlySpan<Vector2> points, bool closed, float thickness, Brush brush)
    {
        if (points.Length < 2 || !(thickness > 0f))
        {
            return;
        }

        Recorder?.Path(this, points, closed, thickness, brush);
        StrokePath(points, closed, thickness, brush, BoundsOf(points));
    }

    private void StrokePath(ReadOnlySpan<Vector2> points, bool closed, float thickness, Brush brush, Rect bounds)
    {
        if (!BeginShape(null))
        {
            return;
        }

        // Very thin strokes keep at least a pixel of body, with their fade, so they never vanish.
        var half = MathF.Max(thickness, 1f / _pixelScale) * 0.5f;
        var fade = EdgeFadePixels / _pixelScale;
        var count = points.Length;
        var first = -1;
        for (var i = 0; i < count; i++)
        {
            var normal = PathNormal(points, i, closed, out var miter);
            var p = points[i];
            var outer = p + (normal * (half * miter));
            var inner = p - (normal * (half * miter));
            var outerFade = p + (normal * ((half + fade) * miter));
            var innerFade = p - (normal * ((half + fade) * miter));
            var outerColor = brush.Evaluate(outer, bounds);
            var innerColor = brush.Evaluate(inner, bounds);
            var index = AddVertex(outerFade, default, outerColor.WithAlpha(0f));
            AddVertex(outer, default, outerColor);
            AddVertex(inner, default, innerColor);
            AddVertex(innerFade, default, innerColor.WithAlpha(0f));
            if (first < 0)
            {
                first = index;
            }
        }

        var segments = closed ? count : count - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = first + (i * 4);
            var b = first + (((i + 1) % count) * 4);
            for (var lane = 0; lane < 3; lane++)
            {
                AddTriangle(a + lane, b + lane, b + lane + 1);
                AddTriangle(a + lane, b + lane + 1, a + lane + 1);
            }
        }
    }

    /// <summary>The unit normal at point <paramref name="i"/> of a path (left of the direction of travel) and its miter factor.</summary>
    private static Vector2 PathNormal(ReadOnlySpan<Vector2> points, int i, bool closed, out float miter)
    {
        var count = points.Length;
        var hasPrevious = closed || i > 0;
        var hasNext = closed || i < count - 1;
        var previous = hasPrevious ? points[(i + count - 1) % count] : points[i];
        var next = hasNext ? points[(i + 1) % count] : points[i];
        if (!hasPrevious || !hasNext)
        {
            miter = 1f;
            var n = EdgeNormal(previous, next, counterClockwise: false);
            return n;
        }

        return MiterNormal(previous, points[i], next, counterClockwise: false, out miter);
    }
}
