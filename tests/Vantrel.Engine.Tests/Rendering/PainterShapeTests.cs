/*
 * Checks the triangles Painter produces for shapes, gradients, tints, shadows and textures. Each
 * test gets a painter and its list from Geometry.NewPainter, draws, then reads the list back as
 * areas, vertex colours or positions. Area checks treat the opaque body and the soft edge
 * separately: OpaqueArea gives the body, and TotalArea minus OpaqueArea gives the fade band. Tests
 * that depend on direction use a y-up transform, while the target itself runs y down.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class PainterShapeTests
{
    /// <summary>
    /// Expected areas come from geometry, in square pixels. Rounding four corners of radius r
    /// removes (4 - pi) * r * r, so r = 20 leaves about 19657 of 20000. A radius of 500 on a
    /// 100-high rect acts as 50, leaving about 17854. The L is a 100x40 bar plus a 40x60 leg, 6400
    /// in all.
    /// </summary>
    public static TheoryData<string, float> ShapeAreas => new()
    {
        { "square rect", 200f * 100f },
        { "rounded rect", (200f * 100f) - ((4f - MathF.PI) * 20f * 20f) },
        { "radius clamped to half the short side", (200f * 100f) - ((4f - MathF.PI) * 50f * 50f) },
        { "circle", MathF.PI * 40f * 40f },
        { "ellipse", MathF.PI * 60f * 30f },
        { "ring", MathF.PI * ((50f * 50f) - (30f * 30f)) },
        { "half ring", MathF.PI * ((50f * 50f) - (30f * 30f)) * 0.5f },
        { "line", 100f * 6f },
        { "concave L", (100f * 40f) + (40f * 60f) },
    };

    [Theory]
    [MemberData(nameof(ShapeAreas))]
    public void Shapes_cover_their_geometric_area(string shape, float expected)
    {
        var (painter, list) = Geometry.NewPainter();
        switch (shape)
        {
            case "square rect":
                painter.FillRect(new Rect(10f, 10f, 200f, 100f), Color.White);
                break;
            case "rounded rect":
                painter.FillRect(new Rect(10f, 10f, 200f, 100f), Color.White, radius: 20f);
                break;
            case "radius clamped to half the short side":
                painter.FillRect(new Rect(10f, 10f, 200f, 100f), Color.White, radius: 500f);
                break;
            case "circle":
                painter.FillCircle(new Vector2(100f, 100f), 40f, Color.White);
                break;
            case "ellipse":
                painter.FillEllipse(new Vector2(100f, 100f), new Vector2(60f, 30f), Color.White);
                break;
            case "ring":
                painter.Ring(new Vector2(100f, 100f), 30f, 50f, Color.White);
                break;
            case "half ring":
                painter.Ring(new Vector2(100f, 100f), 30f, 50f, Color.White, startDegrees: 0f, sweepDegrees: 180f);
                break;
            case "line":
                painter.Line(new Vector2(0f, 0f), new Vector2(100f, 0f), 6f, Color.White);
                break;
            case "concave L":
                painter.FillPolygon([new(0f, 0f), new(100f, 0f), new(100f, 40f), new(40f, 40f), new(40f, 100f), new(0f, 100f)], Color.White);
                break;
        }

        // Triangles have straight sides, so a curve is only approximated and loses a little area;
        // hence the wider margin below than above. The line, 600 in area, would fail if its fade
        // were cut out of the body.
        Assert.InRange(Geometry.OpaqueArea(list), expected * 0.985f, expected * 1.01f);
    }

    [Fact]
    public void Edge_fade_is_a_one_pixel_band_that_ends_transparent()
    {
        var (painter, list) = Geometry.NewPainter();
        painter.FillRect(new Rect(0f, 0f, 100f, 50f), Color.White);

        // Twice 100 + 50. A band one pixel wide along it covers about 300 square pixels, and the
        // extra 4 in the upper bound leaves room for the corners.
        var perimeter = 300f;
        Assert.InRange(Geometry.TotalArea(list) - Geometry.OpaqueArea(list), perimeter * 0.98f, (perimeter * 1.02f) + 4f);
        Assert.Contains(list.Vertices.ToArray(), v => v.Color.A == 0);
    }

    [Fact]
    public void Fade_width_stays_one_pixel_under_a_scaling_transform()
    {
        // The 25x12.5 rect becomes 100x50 pixels. A fade left at one local unit would be 4 pixels
        // wide and cover about 1200 square pixels instead of 300.
        var (painter, list) = Geometry.NewPainter(Matrix3x2.CreateScale(4f));
        painter.FillRect(new Rect(0f, 0f, 25f, 12.5f), Color.White);

        Assert.InRange(Geometry.OpaqueArea(list), 100f * 50f * 0.999f, 100f * 50f * 1.001f);
        Assert.InRange(Geometry.TotalArea(list) - Geometry.OpaqueArea(list), 300f * 0.98f, 306f);
    }

    [Fact]
    public void Vertical_gradient_puts_the_top_colour_at_the_top_of_a_y_up_space()
    {
        var top = Color.FromHex("#FFB020");
        var bottom = Color.FromHex("#FF7A1A");
        var (painter, list) = Geometry.NewPainter(Painter.YUpToTarget(200f, 1f, Vector2.Zero));
        painter.FillRect(new Rect(0f, 0f, 100f, 200f), Brush.Vertical(top, bottom));

        // Edge vertices with lower alpha lie outside the body, so they are dropped before looking
        // for the highest and lowest points.
        var opaque = list.Vertices.ToArray().Where(v => v.Color.A == 255).ToArray();
        var highest = opaque.MinBy(v => v.Position.Y); // y down in the target
        var lowest = opaque.MaxBy(v => v.Position.Y);
        Assert.Equal(top.ToRgba32(), highest.Color);
        Assert.Equal(bottom.ToRgba32(), lowest.Color);
    }

    [Fact]
    public void Radial_gradient_runs_from_centre_to_rim()
    {
        var (painter, list) = Geometry.NewPainter();
        painter.FillCircle(new Vector2(50f, 50f), 50f, Brush.Radial(Color.White, Color.Black));

        var vertices = list.Vertices.ToArray();
        var centre = vertices.MinBy(v => Vector2.Distance(v.Position, new Vector2(50f, 50f)));
        Assert.Equal(new Rgba32(255, 255, 255, 255), centre.Color);
        // Only opaque vertices count, which excludes the transparent outer edge. Vertices on the
        // rim, 50 from the centre, should be practically black.
        Assert.All(vertices.Where(v => v.Color.A == 255 && Vector2.Distance(v.Position, new Vector2(50f, 50f)) > 49f), v => Assert.True(v.Color.R < 5));
    }

    [Fact]
    public void Tints_nest_and_multiply_into_vertex_colours()
    {
        var (painter, list) = Geometry.NewPainter();
        // The two tints multiply per channel to (0.5, 0.5, 1, 0.25), which is stored as (128, 128,
        // 255, 64).
        painter.PushTint(new Color(1f, 0.5f, 1f, 0.5f));
        painter.PushTint(new Color(0.5f, 1f, 1f, 0.5f));
        painter.FillRect(new Rect(0f, 0f, 10f, 10f), Color.White);
        painter.PopTint();
        painter.PopTint();
        painter.FillRect(new Rect(20f, 0f, 10f, 10f), Color.White);

        var vertices = list.Vertices.ToArray();
        Assert.Contains(vertices, v => v.Color == new Rgba32(128, 128, 255, 64));
        // The last vertex may lie on the faded edge, so its alpha is ignored; full white shows
        // that both pops took effect.
        Assert.Equal(new Rgba32(255, 255, 255, 255), vertices[^1].Color with { A = 255 });
    }

    [Fact]
    public void Y_up_transform_maps_the_origin_to_the_bottom_left_of_the_target()
    {
        var (painter, _) = Geometry.NewPainter(Painter.YUpToTarget(960f, 0.5f, new Vector2(10f, 20f)));

        // The offset moves up as well: y is 960 - 20 = 940 for the origin, and 960 - 20 - 1880 *
        // 0.5 = 0 for the second point, whose x is 10 + 1080 * 0.5 = 550.
        Assert.Equal(new Vector2(10f, 940f), painter.ToTarget(Vector2.Zero));
        Assert.Equal(new Vector2(550f, 0f), painter.ToTarget(new Vector2(1080f, 1880f)));
    }

    /// <summary>
    /// Covers zero width, a negative radius, an inner radius above the outer one, points on one
    /// line, and a blur wider than its rect, which leaves no solid middle (4 - 10 is below zero).
    /// </summary>
    [Fact]
    public void Degenerate_shapes_draw_nothing()
    {
        var (painter, list) = Geometry.NewPainter();
        painter.FillRect(new Rect(0f, 0f, 0f, 10f), Color.White);
        painter.FillCircle(Vector2.Zero, -1f, Color.White);
        painter.Ring(Vector2.Zero, 10f, 5f, Color.White);
        painter.FillPolygon([new(0f, 0f), new(1f, 1f), new(2f, 2f)], Color.White);
        painter.SoftShadow(new Rect(0f, 0f, 4f, 4f), 2f, 10f, Color.Black);

        Assert.Equal(0, list.VertexCount);
    }

    [Fact]
    public void Soft_shadow_is_solid_inside_and_fades_over_the_blur_width()
    {
        var (painter, list) = Geometry.NewPainter();
        painter.SoftShadow(new Rect(0f, 0f, 100f, 60f), 0f, 20f, Color.Black, new Vector2(0f, -8f));

        // The blur straddles the edge, half inside and half outside: 10 off each side leaves 80x40
        // solid.
        Assert.InRange(Geometry.OpaqueArea(list), 80f * 40f * 0.99f, 80f * 40f * 1.01f);
        var positions = list.Vertices.ToArray().Select(v => v.Position).ToArray();
        Assert.InRange(positions.Min(p => p.Y), -18f - 0.01f, -18f + 0.01f); // half the blur past the moved edge
        Assert.InRange(positions.Max(p => p.X), 110f - 0.01f, 110f + 0.01f);
    }

    /// <summary>
    /// V must be 0 at the smallest target y, although the quad's top edge has the larger y in local
    /// space. The whole picture must also take a single command that refers to the same texture
    /// object.
    /// </summary>
    [Fact]
    public void Texture_quad_maps_the_top_row_of_the_picture_to_the_top_in_a_y_up_space()
    {
        using var image = new ImageTexture(4, 4);
        var (painter, list) = Geometry.NewPainter(Painter.YUpToTarget(100f, 1f, Vector2.Zero));
        painter.DrawTexture(image, new Rect(0f, 0f, 10f, 10f), new Rect(0f, 0f, 1f, 1f), Color.White);

        var vertices = list.Vertices.ToArray();
        Assert.Equal(0f, vertices.MinBy(v => v.Position.Y).Uv.Y);
        Assert.Equal(1f, vertices.MaxBy(v => v.Position.Y).Uv.Y);
        Assert.Same(image, Assert.Single(list.Commands.ToArray()).Texture);
    }
}
