using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Splits a simple polygon (convex or not, either winding, no self-crossings) into triangles by
/// clipping ears. The result lists index triples into the input points. Quadratic in the number of
/// points, which suits the hand-drawn shapes (a star, a heart, a sword) it is meant for.
/// </summary>
public static class Triangulator
{
    /// <summary>Writes triangles into <paramref name="triangles"/> (cleared first); <paramref name="work"/> is scratch space.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles, List<int> work)
    {
        triangles.Clear();
        work.Clear();
        if (points.Length < 3)
        {
            return;
        }

        var counterClockwise = ShapeOutlines.SignedDoubleArea(points) >= 0f;
        for (var i = 0; i < points.Length; i++)
        {
            work.Add(counterClockwise ? i : points.Length - 1 - i);
        }

        // Each pass removes one ear; a polygon that is not simple may have none left, so a full lap
        // without an ear ends the loop instead of spinning.
        var sinceLastEar = 0;
        var index = 0;
        while (work.Count > 3 && sinceLastEar < work.Count)
        {
            var count = work.Count;
            var prev = work[(index + count - 1) % count];
            var current = work[index % count];
            var next = work[(index + 1) % count];
            if (IsEar(points, work, prev, current, next))
            {
                triangles.Add(prev);
                triangles.Add(current);
                triangles.Add(next);
                work.RemoveAt(index % count);
                sinceLastEar = 0;
                index = Math.Max(0, (index % count) - 1);
            }
            else
            {
                index = (index + 1) % count;
                sinceLastEar++;
            }
        }

        if (work.Count == 3)
        {
            triangles.Add(work[0]);
            triangles.Add(work[1]);
            triangles.Add(work[2]);
        }
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> work, int prev, int current, int next)
    {
        var a = points[prev];
        var b = points[current];
        var c = points[next];
        if (ShapeOutlines.Cross(b - a, c - b) <= 0f)
        {
            return false; // a reflex or flat corner is never an ear
        }

        foreach (var other in work)
        {
            // A point on a corner (a repeated point) does not block the ear.
            var p = points[other];
            if (other != prev && other != current && other != next && p != a && p != b && p != c && InTriangle(p, a, b, c))
            {
                return false;
            }
        }

        return true;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        ShapeOutlines.Cross(b - a, p - a) >= 0f && ShapeOutlines.Cross(c - b, p - b) >= 0f && ShapeOutlines.Cross(a - c, p - c) >= 0f;
}
