/*
 * Checks that polygons are cut into triangles that cover them, for convex and concave outlines in
 * both windings. The triangulator appends vertex indices to a list, three per triangle, which the
 * tests compare by count and by summed area. Input that crosses itself only has to finish with
 * whole triangles.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class TriangulatorTests
{
    public static TheoryData<Vector2[]> Polygons => new()
    {
        Star(5, 50f, 20f),
        Star(8, 40f, 30f),
        Reverse(Star(5, 50f, 20f)),
        new Vector2[] { new(0f, 0f), new(100f, 0f), new(100f, 40f), new(40f, 40f), new(40f, 100f), new(0f, 100f) },
        new Vector2[] { new(0f, 0f), new(10f, 0f), new(10f, 10f), new(0f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangles_tile_the_polygon_exactly(Vector2[] polygon)
    {
        var triangles = new List<int>();
        Triangulator.Triangulate(polygon, triangles, []);

        // A simple polygon of n corners splits into n - 2 triangles: the five-pointed star has 10
        // corners, so 8 triangles and 24 indices.
        Assert.Equal((polygon.Length - 2) * 3, triangles.Count);
        var sum = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            sum += Geometry.TriangleArea(polygon[triangles[i]], polygon[triangles[i + 1]], polygon[triangles[i + 2]]);
        }

        // The signed value is twice the area and its sign follows the winding, so the reversed
        // star needs the absolute value. The tolerance scales with the area because float error
        // does too.
        var area = MathF.Abs(ShapeOutlines.SignedDoubleArea(polygon)) * 0.5f;
        Assert.Equal(area, sum, area * 1e-4f);
    }

    [Fact]
    public void Self_crossing_input_ends_without_hanging()
    {
        // The first and third edges cross at (5, 5), and the two halves have opposite windings, so
        // the signed area is zero.
        Vector2[] bowTie = [new(0f, 0f), new(10f, 10f), new(10f, 0f), new(0f, 10f)];
        var triangles = new List<int>();
        Triangulator.Triangulate(bowTie, triangles, []);
        Assert.True(triangles.Count % 3 == 0);
    }

    private static Vector2[] Star(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, points * 2).Select(i =>
        {
            // The corners are pi / points apart and alternate between the two radii, which makes
            // each inner one a notch.
            var angle = MathF.PI * i / points;
            var r = i % 2 == 0 ? outer : inner;
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        })];

    private static Vector2[] Reverse(Vector2[] points) => [.. points.Reverse()];
}
