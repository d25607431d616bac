/*
 * Draws the board's items and the ring that glows around a boosted cell. An item's drawer calls
 * ItemSquare for the centre c and a reduced half-side r, then places its parts through P or as
 * fractions of r, painting back to front. Longer outlines are written into stack spans by
 * ShieldOutline, FlameOutline and the shared StarPoints, or by a loop in HeartItem, and then
 * filled. Colours come partly from the static fields here and partly from Palette, and only the
 * latter follow a change there. CellGlowRing skips ItemSquare and starts from the full bounds.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

// The board's items: one silhouette and one main colour each, with a lighter highlight and a dark
// rim, drawn in the square centred in their bounds with a margin, so that an icon stretched over a
// whole cell leaves the cell's rim showing around it.
internal static partial class ShapeArt
{
    // The share of the half-square the item's drawing may fill.
    private const float ItemFill = 0.8f;

    /// <summary>
    /// The dark outline shared by most items; StarItem and FlameItem stroke with dark shades of
    /// their own colours instead.
    /// </summary>
    private static readonly Color _itemRim = Color.FromHex("#140C26");
    private static readonly Color _steel = Color.FromHex("#DCE3F2");
    private static readonly Color _shieldBlue = Color.FromHex("#3D7BFF");
    private static readonly Color _bombBody = Color.FromHex("#3A3550");
    private static readonly Color _ruby = Color.FromHex("#FF3F8E");
    private static readonly Color _cloverGreen = Color.FromHex("#35C45A");
    /// <summary>
    /// Equals Palette.PrimaryBottom in value but is separate, so a change there does not reach it;
    /// the bomb's spark fades out in it too.
    /// </summary>
    private static readonly Color _flameOrange = Color.FromHex("#FF7A1A");
    private static readonly Color _flameYellow = Color.FromHex("#FFD35C");
    private static readonly Color _heartRed = Color.FromHex("#FF3B55");
    private static readonly Color _potionViolet = Color.FromHex("#B45CFF");
    private static readonly Color _glass = Color.FromHex("#E9E4F7");

    /// <summary>A steel sword pointing up, with a gold guard and pommel.</summary>
    public static void SwordItem(Painter painter, Rect bounds)
    {
        var (c, r) = ItemSquare(bounds);
        // The blade runs down to -0.3r, and the guard, from -0.44r to -0.26r, is painted later to
        // cover that flat end.
        Span<Vector2> blade = [P(c, r, -0.16f, -0.3f), P(c, r, -0.16f, 0.7f), P(c, r, 0f, 0.98f), P(c, r, 0.16f, 0.7f), P(c, r, 0.16f, -0.3f)];
        painter.FillPolygon(blade, Brush.Horizontal(Color.White, _steel));
        painter.StrokePolygon(blade, r * 0.05f, _itemRim);
        painter.Line(P(c, r, 0f, -0.26f), P(c, r, 0f, 0.78f), r * 0.05f, Palette.Shade(_steel, -0.3f));
        var guard = new Rect(c.X - (r * 0.52f), c.Y - (r * 0.44f), r * 1.04f, r * 0.18f);
        painter.FillRect(guard, Brush.Vertical(Palette.Coin, Palette.CoinRim), r * 0.08f);
        painter.StrokeRect(guard, r * 0.05f, _itemRim, r * 0.08f);
        var grip = new Rect(c.X - (r * 0.1f), c.Y - (r * 0.82f), r * 0.2f, r * 0.4f);
        painter.FillRect(grip, Color.FromHex("#7A4A2A"), r * 0.04f);
        painter.StrokeRect(grip, r * 0.04f, _itemRim, r * 0.04f);
        // The pommel reaches 1.03r below the centre; the margin from ItemFill takes that up, since
        // 1.03 * 0.8 is about 0.82 of the true half-side.
        painter.FillCircle(P(c, r, 0f, -0.9f), r * 0.13f, Palette.Coin);
    }

    /// <summary>A blue heater shield with a steel rim and a light cross.</summary>
    public static void ShieldItem(Painter painter, Rect bounds)
    {
        var (c, r) = ItemSquare(bounds);
        // Twenty-four points give twelve per side; ShieldOutline mirrors one half into the other,
        // so keep the count even.
        Span<Vector2> outline = stackalloc Vector2[24];
        ShieldOutline(outline, c, r * 0.92f);
        painter.FillPolygon(outline, _steel);
        painter.StrokePolygon(outline, r * 0.06f, _itemRim);
        Span<Vector2> face = stackalloc Vector2[24];
        ShieldOutline(face, c + new Vector2(0f, r * 0.03f), r * 0.76f);
        painter.FillPolygon(face, Brush.Vertical(Palette.Shade(_shieldBlue, 0.25f), Palette.Shade(_shieldBlue, -0.2f)));
        // The upright's top, at 0.68r, passes the blue face's edge at about 0.64r and runs onto
        // the steel rim, while the arms, at 0.56r, end inside the blue.
        painter.FillRect(new Rect(c.X - (r * 0.08f), c.Y - (r * 0.62f), r * 0.16f, r * 1.3f), Palette.Shade(_steel, 0.2f), r * 0.04f);
        painter.FillRect(new Rect(c.X - (r * 0.56f), c.Y + (r * 0.18f), r * 1.12f, r * 0.16f), Palette.Shade(_steel, 0.2f), r * 0.04f);
        painter.FillEllipse(c + new Vector2(-r * 0.36f, r * 0.5f), new Vector2(r * 0.12f, r * 0.08f), Color.White.WithAlpha(0.6f));
    }

    /// <summary>A round black bomb with a cap, a curling fuse and a spark at its end.</summary>
    public static void BombItem(Painter painter, Rect bounds)
    {
        var (c, r) = ItemSquare(bounds);
        // Shifted left and down, which frees the upper right corner for the cap, fuse and spark.
        var body = c + new Vector2(-r * 0.08f, -r * 0.14f);
        painter.FillCircle(body, r * 0.72f, _itemRim);
        painter.FillCircle(body, r * 0.66f, Brush.Radial(Palette.Shade(_bombBody, 0.3f), Palette.Shade(_bombBody, -0.4f)));
        painter.FillEllipse(body + new Vector2(-r * 0.28f, r * 0.26f), new Vector2(r * 0.16f, r * 0.1f), Color.White.WithAlpha(0.55f));
        var cap = new Rect(body.X + (r * 0.22f), body.Y + (r * 0.5f), r * 0.3f, r * 0.22f);
        painter.FillRect(cap, Palette.Shade(_steel, -0.35f), r * 0.05f);
        painter.StrokeRect(cap, r * 0.04f, _itemRim, r * 0.05f);
        Span<Vector2> fuse = [P(c, r, 0.3f, 0.6f), P(c, r, 0.42f, 0.78f), P(c, r, 0.6f, 0.8f), P(c, r, 0.7f, 0.9f)];
        painter.StrokePath(fuse, closed: false, r * 0.07f, Color.FromHex("#C9A070"));
        var spark = P(c, r, 0.74f, 0.94f);
        // The glow reaches 0.94 + 0.2 = 1.14r above the centre, still inside the bounds because r
        // is 0.8 of the half-side and 1.14 * 0.8 is about 0.91.
        painter.FillCircle(spark, r * 0.2f, Brush.Radial(_flameYellow.WithAlpha(0.9f), _flameOrange.WithAlpha(0f)));
        Span<Vector2> star = stackalloc Vector2[8];
        StarPoints(star, spark, r * 0.16f, r * 0.05f);
        painter.FillPolygon(star, Color.White);
    }

    /// <summary>A ruby cut as a brilliant: table, crown and pavilion facets in shades of one red.</summary>
    public static void GemItem(Painter painter, Rect bounds)
    {
        var (c, r) = ItemSquare(bounds);
        Span<Vector2> outline = [P(c, r, -0.5f, 0.62f), P(c, r, 0.5f, 0.62f), P(c, r, 0.92f, 0.2f), P(c, r, 0f, -0.86f), P(c, r, -0.92f, 0.2f)];
        painter.FillPolygon(outline, Palette.Shade(_ruby, -0.25f));
        Span<Vector2> crownLeft = [P(c, r, -0.5f, 0.62f), P(c, r, -0.2f, 0.62f), P(c, r, -0.4f, 0.2f), P(c, r, -0.92f, 0.2f)];
        painter.FillPolygon(crownLeft, Palette.Shade(_ruby, 0.2f));
        // Neighbouring facets repeat the same corner values, such as (-0.2, 0.62) and (-0.4, 0.2),
        // so moving one means moving its twin, or the dark base shows between them.
        Span<Vector2> crownMiddle = [P(c, r, -0.2f, 0.62f), P(c, r, 0.2f, 0.62f), P(c, r, 0.4f, 0.2f), P(c, r, -0.4f, 0.2f)];
        painter.FillPolygon(crownMiddle, Palette.Shade(_ruby, 0.45f));
        Span<Vector2> crownRight = [P(c, r, 0.2f, 0.62f), P(c, r, 0.5f, 0.62f), P(c, r, 0.92f, 0.2f), P(c, r, 0.4f, 0.2f)];
        painter.FillPolygon(crownRight, Palette.Shade(_ruby, 0.1f));
        Span<Vector2> pavilion = [P(c, r, -0.4f, 0.2f), P(c, r, 0.4f, 0.2f), P(c, r, 0f, -0.86f)];
        painter.FillPolygon(pavilion, _ruby);
        Span<Vector2> side = [P(c, r, 0.4f, 0.2f), P(c, r, 0.92f, 0.2f), P(c, r, 0f, -0.86f)];
        painter.FillPolygon(side, Palette.Shade(_ruby, -0.4f));
        painter.StrokePolygon(outline, r * 0.06f, _itemRim);
        painter.Line(P(c, r, -0.92f, 0.2f), P(c, r, 0.92f, 0.2f), r * 0.03f, Palette.Shade(_ruby, -0.5f));
        painter.FillEllipse(P(c, r, -0.3f, 0.44f), new Vector2(r * 0.12f, r * 0.06f), Color.White.WithAlpha(0.75f));
    }

    /// <summary>A four-leaf clover: four heart-shaped green leaves round a centre, and a stem.</summary>
    public static void CloverItem(Painter painter, Rect bounds)
    {
        var (c, r) = ItemSquare(bounds);
        var centre = c + new Vector2(0f, r * 0.12f);
        Span<Vector2> stem = [centre, P(c, r, 0.14f, -0.5f), P(c, r, 0.34f, -0.9f)];
        painter.StrokePath(stem, closed: false, r * 0.12f, _itemRim);
        painter.StrokePath(stem, closed: false, r * 0.07f, Palette.Shade(_cloverGreen, -0.3f));
        // The dark lobes are all painted before any green one. Facing lobes of neighbouring leaves
        // are only about 0.35r apart, so in a single loop a later leaf's 0.3r dark lobe would
        // cover part of an earlier green leaf.
        for (var i = 0; i < 4; i++)
        {
            var angle = (MathF.PI * 0.25f) + (i * MathF.PI * 0.5f);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-direction.Y, direction.X);
            var leaf = centre + (direction * (r * 0.42f));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var lobe = leaf + (across * (side * r * 0.17f));
                painter.FillCircle(lobe, r * 0.3f, _itemRim);
            }
        }

        for (var i = 0; i < 4; i++)
        {
            var angle = (MathF.PI * 0.25f) + (i * MathF.PI * 0.5f);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-direction.Y, direction.X);
            // Angles and offsets repeat the first loop, so the 0.25r green lobes sit centred on
            // the 0.3r dark ones and leave a 0.05r rim; change both loops together.
            var leaf = centre + (direction * (r * 0.42f));
            var shade = i % 2 == 0 ? _cloverGreen : Palette.Shade(_cloverGreen, -0.12f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                painter.FillCircle(leaf + (across * (side * r * 0.17f)), r * 0.25f, shade);
            }

            painter.Line(centre, leaf + (direction * (r * 0.1f)), r * 0.04f, Palette.Shade(_cloverGreen, -0.35f));
        }

        painter.FillCircle(centre, r * 0.1f, Palette.Shade(_cloverGreen, 0.3f));
        painter.FillEllipse(centre + new Vector2(-r * 0.42f, r * 0.5f), new Vector2(r * 0.1f, r * 0.06f), Color.White.WithAlpha(0.55f));
    }

    /// <summary>A five-pointed star, pale gold with a warm rim, smaller points than the emblem's.</summary>
    public static void StarItem(Painter painter, Rect bounds)
    {
        var (c, r) = ItemSquare(bounds);
        Span<Vector2> points = stackalloc Vector2[10];
        // The top tip rises r above the star's centre but the lower tips drop only about 0.81r, so
        // moving it down 0.05r evens the margins: 0.95r above, 0.86r below.
        StarPoints(points, c - new Vector2(0f, r * 0.05f), r, r * 0.46f);
        painter.FillPolygon(points, Brush.Vertical(Color.FromHex("#FFF3B0"), Palette.Coin));
        painter.StrokePolygon(points, r * 0.07f, Palette.Shade(Palette.CoinRim, -0.45f));
        painter.FillEllipse(c + new Vector2(-r * 0.16f, r * 0.2f), new Vector2(r * 0.12f, r * 0.07f), Color.White.WithAlpha(0.8f));
    }

    /// <summary>A flame: an orange tongue with a yellow core, rising to a point.</summary>
    public static void FlameItem(Painter painter, Rect bounds)
    {
        var (c, r) = ItemSquare(bounds);
        Span<Vector2> outer = stackalloc Vector2[32];
        // Set 0.08r left because FlameOutline bends the tip right by 0.35 * 0.72r, about 0.25r;
        // the tip ends near 0.17r.
        FlameOutline(outer, c - new Vector2(r * 0.08f, 0f), r * 0.72f, r * 1.9f);
        painter.FillPolygon(outer, Brush.Vertical(Palette.Shade(_flameOrange, 0.1f), Palette.Shade(_flameOrange, -0.2f)));
        painter.StrokePolygon(outer, r * 0.06f, Palette.Shade(_flameOrange, -0.65f));
        Span<Vector2> inner = stackalloc Vector2[32];
        FlameOutline(inner, c - new Vector2(r * 0.04f, r * 0.4f), r * 0.4f, r * 1.05f);
        painter.FillPolygon(inner, Brush.Vertical(Color.FromHex("#FFF6C8"), _flameYellow));
    }

    /// <summary>A red heart with a shine.</summary>
    public static void HeartItem(Painter painter, Rect bounds)
    {
        var (c, r) = ItemSquare(bounds);
        Span<Vector2> outline = stackalloc Vector2[48];
        // Dividing by the length, not the length less one, stops the last point from repeating the
        // first.
        for (var i = 0; i < outline.Length; i++)
        {
            // The classic heart curve, its width 2r, centred on its bounds.
            var t = i * MathF.Tau / outline.Length;
            var sin = MathF.Sin(t);
            var x = 16f * sin * sin * sin;
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            // The curve's y runs from -17 to about 12, so adding 2.5 centres it; x runs from -16
            // to 16, so the scale makes the half-width 0.95r.
            outline[i] = c + (new Vector2(x, y + 2.5f) * (r * 0.95f / 16f));
        }

        painter.FillPolygon(outline, Brush.Vertical(Palette.Shade(_heartRed, 0.25f), Palette.Shade(_heartRed, -0.15f)));
        painter.StrokePolygon(outline, r * 0.07f, _itemRim);
        painter.FillEllipse(c + new Vector2(-r * 0.42f, r * 0.4f), new Vector2(r * 0.16f, r * 0.1f), Color.White.WithAlpha(0.65f));
    }

    /// <summary>A gold coin stamped with a crown-like mark, smaller than the currency's.</summary>
    public static void CoinItem(Painter painter, Rect bounds)
    {
        var (c, r) = ItemSquare(bounds);
        painter.FillCircle(c - new Vector2(0f, r * 0.08f), r * 0.9f, _itemRim);
        painter.FillCircle(c, r * 0.86f, Palette.CoinRim);
        painter.FillCircle(c, r * 0.7f, Brush.Vertical(Palette.Shade(Palette.Coin, 0.3f), Palette.Coin));
        Span<Vector2> mark = [P(c, r, -0.34f, -0.22f), P(c, r, -0.34f, 0.24f), P(c, r, -0.14f, 0.04f), P(c, r, 0f, 0.32f), P(c, r, 0.14f, 0.04f), P(c, r, 0.34f, 0.24f), P(c, r, 0.34f, -0.22f)];
        painter.FillPolygon(mark, Palette.CoinRim);
        painter.FillEllipse(c + new Vector2(-r * 0.34f, r * 0.4f), new Vector2(r * 0.16f, r * 0.09f), Color.White.WithAlpha(0.7f));
    }

    /// <summary>A round glass flask of violet potion with a cork and bubbles.</summary>
    public static void PotionItem(Painter painter, Rect bounds)
    {
        var (c, r) = ItemSquare(bounds);
        var belly = c + new Vector2(0f, -r * 0.26f);
        var neck = new Rect(c.X - (r * 0.2f), c.Y + (r * 0.22f), r * 0.4f, r * 0.46f);
        painter.FillRect(neck, _glass.WithAlpha(0.85f), r * 0.06f);
        painter.StrokeRect(neck, r * 0.05f, _itemRim, r * 0.06f);
        // Painted after the neck, whose lower end at 0.22r lies inside this disc (top at 0.4r), so
        // the disc hides that end and the two look joined.
        painter.FillCircle(belly, r * 0.66f, _itemRim);
        painter.FillCircle(belly, r * 0.6f, _glass.WithAlpha(0.9f));
        // Smaller than the glass and lowered 0.06r, the liquid leaves 0.02r of glass at the bottom
        // and 0.14r at the top.
        painter.FillCircle(belly - new Vector2(0f, r * 0.06f), r * 0.52f, Brush.Vertical(Palette.Shade(_potionViolet, 0.2f), Palette.Shade(_potionViolet, -0.3f)));
        painter.FillRect(new Rect(belly.X - (r * 0.5f), belly.Y + (r * 0.06f), r, r * 0.12f), Palette.Shade(_potionViolet, 0.35f), r * 0.06f);
        var cork = new Rect(c.X - (r * 0.24f), c.Y + (r * 0.62f), r * 0.48f, r * 0.26f);
        painter.FillRect(cork, Color.FromHex("#B07A4A"), r * 0.06f);
        painter.StrokeRect(cork, r * 0.04f, _itemRim, r * 0.06f);
        painter.FillCircle(belly + new Vector2(r * 0.18f, -r * 0.14f), r * 0.07f, Color.White.WithAlpha(0.7f));
        painter.FillCircle(belly + new Vector2(-r * 0.1f, -r * 0.3f), r * 0.05f, Color.White.WithAlpha(0.6f));
        painter.FillEllipse(belly + new Vector2(-r * 0.3f, r * 0.3f), new Vector2(r * 0.12f, r * 0.07f), Color.White.WithAlpha(0.7f));
    }

    /// <summary>The glow around a boosted cell: a soft gold halo ring, to be faded by its image.</summary>
    public static void CellGlowRing(Painter painter, Rect bounds)
    {
        // The corner radius scales with the bounds, 14 for a shorter side of 100, but the other
        // measures below are fixed units and do not.
        var radius = MathF.Min(bounds.Width, bounds.Height) * 0.14f;
        painter.SoftShadow(Inset(bounds, 18f), radius, 26f, Palette.CellGlow.WithAlpha(0.85f));
        painter.StrokeRect(Inset(bounds, 16f), 6f, Palette.CellGlow, radius);
    }

    /// <summary>
    /// Bounds of 100 by 60 give 60 * 0.5 * 0.8 = 24; a change of ItemFill resizes all the items
    /// that take their r from here.
    /// </summary>
    private static (Vector2 Center, float Radius) ItemSquare(Rect bounds) => (bounds.Center, MathF.Min(bounds.Width, bounds.Height) * 0.5f * ItemFill);

    /// <summary>A point given in fractions of the item's half-square from its centre.</summary>
    private static Vector2 P(Vector2 center, float r, float x, float y) => center + new Vector2(x * r, y * r);

    /// <summary>A heater shield: a flat top, sides that stay wide and then curve in to a point below.</summary>
    private static void ShieldOutline(Span<Vector2> points, Vector2 center, float r)
    {
        // The length must be even and at least four: an odd one leaves the middle entry unwritten,
        // and with two, t would be 0 / 0.
        var half = points.Length / 2;
        for (var i = 0; i < half; i++)
        {
            // Right side from the top corner down to the point, then mirrored for the left side.
            var t = i / (float)(half - 1);
            // The half-width is 0.82r at t = 0, about 0.71r at t = 0.5 and 0 at t = 1. t must not
            // pass 1, or the outer Pow would get a negative base and return NaN.
            var x = r * 0.82f * MathF.Pow(1f - MathF.Pow(t, 2.2f), 0.6f);
            var y = r * (0.8f - (1.8f * t));
            points[i] = center + new Vector2(x, y);
            // Filling from the far end keeps the points in order round the outline: down the right
            // side, then up the left. The two middle entries meet at the point, (0, -r).
            points[points.Length - 1 - i] = center + new Vector2(-x, y);
        }
    }

    /// <summary>A flame's tongue: a teardrop of half-width <paramref name="halfWidth"/> and height <paramref name="height"/>, its tip up and bent a little to the right.</summary>
    private static void FlameOutline(Span<Vector2> points, Vector2 center, float halfWidth, float height)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var t = i * MathF.Tau / points.Length;
            // t starts at 0 and stays below a full turn, so half is not negative and the square
            // root below is defined.
            var half = MathF.Sin(t * 0.5f);
            // Half to the power 1.5 narrows the upper part; before the bend the widest spot is
            // about 0.91 of halfWidth, a little over a fifth of the height below the centre.
            var x = halfWidth * 1.3f * MathF.Sin(t) * half * MathF.Sqrt(half);
            var y = height * 0.5f * MathF.Cos(t);
            // Goes from 0 at the foot to 1 at the tip, so height must not be zero. Cubed, it bends
            // mostly the top: the shift is 0.35 of halfWidth at the tip but about 0.04 at
            // mid-height.
            var up = (y / height) + 0.5f;
            points[i] = center + new Vector2(x + (halfWidth * 0.35f * up * up * up), y);
        }
    }
}
