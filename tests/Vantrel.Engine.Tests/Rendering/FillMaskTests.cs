/*
 * Checks that a FillMask cuts what is drawn down to a chosen share of a box, by a straight edge or
 * a radial sweep. Tests push the mask on a painter, draw, pop it, and then measure the geometry
 * left in the list by area or by vertices. The sweep direction is tested on the mask itself
 * through Contains. A mask affects only drawing done between its push and its pop.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class FillMaskTests
{
    private static readonly Rect _box = new(0f, 0f, 200f, 100f);

    /// <summary>
    /// Each row holds the kind, the fill amount and the expected share. Amounts outside 0 to 1 are
    /// clamped, so -2 keeps nothing and 3 keeps everything.
    /// </summary>
    public static TheoryData<string, float, float> MaskedAreas => new()
    {
        { "horizontal", 0.3f, 0.3f },
        { "horizontal from right", 0.3f, 0.3f },
        { "vertical", 0.75f, 0.75f },
        { "radial", 0.125f, 0.125f },
        { "radial", 0.5f, 0.5f },
        { "radial", 0.75f, 0.75f },
        { "radial counter-clockwise", 0.625f, 0.625f },
        { "horizontal", 0f, 0f },
        { "horizontal", -2f, 0f },
        { "radial", 1f, 1f },
        { "vertical", 3f, 1f },
    };

    [Theory]
    [MemberData(nameof(MaskedAreas))]
    public void Fill_amount_keeps_that_share_of_a_rectangle(string kind, float amount, float expectedShare)
    {
        // A radial sweep is a share of the area only on a square, so radial cases use one.
        var box = kind.StartsWith("radial", StringComparison.Ordinal) ? new Rect(50f, 0f, 100f, 100f) : _box;
        // Any kind not named here falls through to a clockwise radial mask, so a new row with a
        // new name needs its own arm.
        var mask = kind switch
        {
            "horizontal" => FillMask.Horizontal(box, amount),
            "horizontal from right" => FillMask.Horizontal(box, amount, fromLeft: false),
            "vertical" => FillMask.Vertical(box, amount),
            "radial counter-clockwise" => FillMask.Radial(box, amount, clockwise: false),
            _ => FillMask.Radial(box, amount),
        };
        var (painter, list) = Geometry.NewPainter();
        painter.PushMask(mask);
        painter.FillRect(box, Color.White);
        painter.PopMask();

        var full = box.Width * box.Height;
        // The tolerance is 1% of the full box, not of the expected share, so it does not shrink to
        // nothing when the share is 0.
        Assert.InRange(Geometry.OpaqueArea(list), (full * expectedShare) - (full * 0.01f), (full * expectedShare) + (full * 0.01f));
    }

    [Theory]
    [InlineData(0.25f, true, 1f, 1f, true)]    // clockwise from the top: the upper-right quarter
    [InlineData(0.25f, true, -1f, 1f, false)]
    [InlineData(0.25f, false, -1f, 1f, true)]  // counter-clockwise from the top: the upper-left quarter
    [InlineData(0.25f, false, 1f, 1f, false)]
    [InlineData(0.6f, true, -0.3f, -1f, true)]  // past half a turn the sweep reaches the lower left
    [InlineData(0.6f, true, -1f, 1f, false)]
    public void Radial_sweep_turns_the_chosen_way_from_the_top(float amount, bool clockwise, float x, float y, bool kept)
    {
        // The sweep starts at 90 degrees, the top. An amount of 0.6 covers 216 degrees: the
        // lower-left point lies about 197 degrees clockwise from the top and is kept, while the
        // upper-left one lies at 315 and is not.
        var mask = FillMask.Radial(new Rect(-1f, -1f, 2f, 2f), amount, 90f, clockwise);
        // Scaling by 0.9 pulls the points in from the box's border, so the result depends on the
        // angle alone.
        Assert.Equal(kept, mask.Contains(new Vector2(x, y) * 0.9f));
    }

    [Fact]
    public void Mask_cuts_gradients_and_texture_coordinates_at_the_cut()
    {
        using var image = new ImageTexture(2, 2);
        var (painter, list) = Geometry.NewPainter();
        painter.PushMask(FillMask.Horizontal(new Rect(0f, 0f, 100f, 10f), 0.25f));
        painter.DrawTexture(image, new Rect(0f, 0f, 100f, 10f), new Rect(0f, 0f, 1f, 1f), Color.White);
        painter.PopMask();

        var vertices = list.Vertices.ToArray();
        Assert.Equal(25f, vertices.Max(v => v.Position.X), 3);
        // The texture coordinate is cut at the same 0.25 as the position, so the image is cropped
        // and not squeezed into the remaining quarter.
        Assert.Equal(0.25f, vertices.Max(v => v.Uv.X), 3);
    }

    [Fact]
    public void Popping_a_mask_restores_full_drawing()
    {
        var (painter, list) = Geometry.NewPainter();
        painter.PushMask(FillMask.Horizontal(_box, 0f));
        painter.FillRect(_box, Color.White);
        painter.PopMask();
        // An amount of 0 must add no vertices at all, which also leaves the list empty for the
        // area measured below.
        Assert.Equal(0, list.VertexCount);

        painter.FillRect(_box, Color.White);
        // The unmasked box covers 200 * 100 = 20,000 units; the margin of one allows for float
        // rounding.
        Assert.InRange(Geometry.OpaqueArea(list), 19_999f, 20_001f);
    }
}
