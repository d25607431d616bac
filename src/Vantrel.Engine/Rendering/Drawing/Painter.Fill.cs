using System.Numerics;

namespace Vantrel.Engine.Rendering;

public sealed partial class Painter
{
    private readonly List<Vector2> _outline = [];
    private readonly List<int> _triangles = [];
    private readonly List<int> _earWork = [];
    private readonly List<int> _ringIndices = [];

    /// <summary>Fills a simple polygon (convex or not, either winding) with <paramref name="brush"/>, edges softened.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Brush brush)
    {
        if (points.Length < 3)
        {
            return;
        }

        Recorder?.Polygon(this, points, brush);
        FillOutline(points, brush, BoundsOf(points), EdgeFadePixels);
    }

    /// <summary>
    /// Fills a closed outline: a fan from the centre when convex (so radial brushes centre well),
    /// otherwise ear-clipped triangles; then a fade of <paramref name="fadePixels"/> outward along the edge.
    /// </summary>
    private void FillOutline(ReadOnlySpan<Vector2> points, Brush brush, Rect bounds, float fadePixels)
    {
        var doubleArea = ShapeOutlines.SignedDoubleArea(points);
        if (MathF.Abs(doubleArea) < 1e-9f || !BeginShape(null))
        {
            return;
        }

        var first = -1;
        if (ShapeOutlines.IsConvex(points))
        {
            var center = BoundsCentroid(points);
            var hub = AddVertex(center, default, brush.Evaluate(center, bounds));
            first = AddVertex(points[0], default, brush.Evaluate(points[0], bounds));
            for (var i = 1; i < points.Length; i++)
            {
                AddVertex(points[i], default, brush.Evaluate(points[i], bounds));
            }

            for (var i = 0; i < points.Length; i++)
            {
                AddTriangle(hub, first + i, first + ((i + 1) % points.Length));
            }
        }
        else
        {
            Triangulator.Triangulate(points, _triangles, _earWork);
            first = AddVertex(points[0], default, brush.Evaluate(points[0], bounds));
            for (var i = 1; i < points.Length; i++)
            {
                AddVertex(points[i], default, brush.Evaluate(points[i], bounds));
            }

            for (var i = 0; i < _triangles.Count; i += 3)
            {
                AddTriangle(first + _triangles[i], first + _triangles[i + 1], first + _triangles[i + 2]);
            }
        }

        if (fadePixels > 0f)
        {
            AddEdgeFade(points, first, brush, bounds, fadePixels / _pixelScale, doubleArea > 0f);
        }
    }

    /// <summary>A band outside the edge fading to transparent; <paramref name="first"/> is the index of the edge's first vertex.</summary>
    private void AddEdgeFade(ReadOnlySpan<Vector2> points, int first, Brush brush, Rect bounds, float width, bool counterClockwise)
    {
        var count = points.Length;
        _ringIndices.Clear();
        for (var i = 0; i < count; i++)
        {
            var normal = MiterNormal(points[(i + count - 1) % count], points[i], points[(i + 1) % count], counterClockwise, out var miter);
            var outer = points[i] + (normal * (width * miter));
            _ringIndices.Add(AddVertex(outer, default, brush.Evaluate(points[i], bounds).WithAlpha(0f)));
        }

        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            AddTriangle(first + i, first + j, _ringIndices[j]);
            AddTriangle(first + i, _ringIndices[j], _ringIndices[i]);
        }
    }

    /// <summary>
    /// The outward unit normal at corner <paramref name="b"/> (between edges a→b and b→c) and the miter
    /// factor that keeps an offset band of constant width; the factor is capped so sharp corners do
    /// not spike.
    /// </summary>
    private static Vector2 MiterNormal(Vector2 a, Vector2 b, Vector2 c, bool counterClockwise, out float miter)
    {
        var n0 = EdgeNormal(a, b, counterClockwise);
        var n1 = EdgeNormal(b, c, counterClockwise);
        var sum = n0 + n1;
        if (sum.LengthSquared() < 1e-12f)
        {
            miter = 1f;
            return n0;
        }

        var normal = Vector2.Normalize(sum);
        var cos = Vector2.Dot(normal, n0);
        miter = cos > 0.5f ? 1f / cos : 2f;
        return normal;
    }

    /// <summary>The outward normal of edge a→b for an outline of the given winding (y up); zero for a zero-length edge.</summary>
    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, bool counterClockwise)
    {
        var edge = b - a;
        var length = edge.Length();
        if (length < 1e-9f)
        {
            return Vector2.Zero;
        }

        var normal = new Vector2(edge.Y, -edge.X) / length;
        return counterClockwise ? normal : -normal;
    }

    private static Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.FromMinMax(min, max);
    }

    private static Vector2 BoundsCentroid(ReadOnlySpan<Vector2> points)
    {
        var sum = Vector2.Zero;
        foreach (var p in points)
        {
            sum += p;
        }

        return sum / points.Length;
    }
}
