using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

/// <summary>Measures what a draw list covers, so tests check shapes by area rather than by vertex counts.</summary>
internal static class Geometry
{
    /// <summary>The area of triangles whose three corners are fully opaque (the shape's body, not its edge fade).</summary>
    public static float OpaqueArea(DrawList list) => Area(list, v => v.Color.A == 255);

    /// <summary>The area of every triangle, fade included.</summary>
    public static float TotalArea(DrawList list) => Area(list, _ => true);

    public static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;

    /// <summary>A painter drawing into a fresh list in plain pixel space (no flip), and the list.</summary>
    public static (Painter Painter, DrawList List) NewPainter(Matrix3x2? transform = null)
    {
        var list = new DrawList();
        var painter = new Painter(list);
        painter.Begin(list, transform ?? Matrix3x2.Identity);
        return (painter, list);
    }

    private static float Area(DrawList list, Func<Vertex, bool> keep)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        var area = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var b = vertices[indices[i + 1]];
            var c = vertices[indices[i + 2]];
            if (keep(a) && keep(b) && keep(c))
            {
                area += TriangleArea(a.Position, b.Position, c.Position);
            }
        }

        return area;
    }
}
