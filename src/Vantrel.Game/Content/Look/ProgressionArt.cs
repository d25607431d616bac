/*
 * Draws the badges, the pipe frame, the cover and the small signs that ProgressionSprites turns
 * into sprites. The drawers share one signature, so ProgressionSprites can pass them on as a
 * ShapeDrawer with a nominal size. They paint back to front, so the order of calls decides what
 * hides what. Except for the pipe and the cover, they take a centre and radius from Disc and place
 * their parts as fractions of that radius. No state is kept between calls.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

/// <summary>The drawers behind <see cref="ProgressionSprites"/> (local units, y up, centred in their bounds).</summary>
internal static class ProgressionArt
{
    public static void BadgeBase(Painter painter, Rect bounds)
    {
        var (center, r) = Disc(bounds);
        // The shadow sits 0.05r low: its bottom reaches 1.01r while its top, at 0.91r, stays under
        // the 0.92r disc painted next, so no shadow shows above the badge.
        painter.FillCircle(center - new Vector2(0f, r * 0.05f), r * 0.96f, Palette.Shadow);
        painter.FillCircle(center, r * 0.92f, Brush.Vertical(Palette.Shade(Palette.Cell, 0.08f), Palette.EmptyCell));
        painter.Ring(center, r * 0.86f, r * 0.92f, Palette.PanelRim);
    }

    public static void BoughtBadge(Painter painter, Rect bounds)
    {
        var (center, r) = Disc(bounds);
        painter.FillCircle(center, r, Brush.Radial(Palette.CellGlow.WithAlpha(0.5f), Palette.CellGlow.WithAlpha(0f)));
        painter.FillCircle(center, r * 0.9f, Brush.Vertical(Palette.Shade(Palette.Cell, 0.2f), Palette.Cell));
        painter.Ring(center, r * 0.8f, r * 0.92f, Brush.Vertical(Palette.Shade(Palette.Coin, 0.3f), Palette.CoinRim));
    }

    public static void LockedVeil(Painter painter, Rect bounds)
    {
        var (center, r) = Disc(bounds);
        // The veil's 0.86r equals the inner edge of BadgeBase's rim, so at equal size the rim
        // stays undimmed.
        painter.FillCircle(center, r * 0.86f, Palette.BackgroundTop.WithAlpha(0.62f));

        // A small padlock at the lower right: shackle over a body.
        var lockCenter = center + new Vector2(r * 0.5f, -r * 0.5f);
        var s = r * 0.34f;
        painter.FillCircle(lockCenter, s * 1.05f, Palette.Shade(Palette.BackgroundTop, -0.2f));
        // The half ring ends at 0.28s, just below the body's top at 0.30s, so the body painted
        // next hides the shackle's ends.
        painter.Ring(lockCenter + new Vector2(0f, s * 0.28f), s * 0.32f, s * 0.48f, Palette.MutedText, 0f, 180f);
        painter.FillRect(new Rect(lockCenter.X - (s * 0.55f), lockCenter.Y - (s * 0.55f), s * 1.1f, s * 0.85f), Palette.MutedText, s * 0.15f);
    }

    public static void Pipe(Painter painter, Rect bounds)
    {
        // Fixed units, not shares of the size: at 40 by 70 the frame is 28 wide and 74 tall, so
        // its ends lie 2 units past the bounds.
        var inner = new Rect(bounds.X + 6f, bounds.Y - 2f, bounds.Width - 12f, bounds.Height + 4f);
        painter.StrokeRect(inner, 3f, Palette.PanelRim.WithAlpha(0.9f), 6f);
    }

    public static void LevelMark(Painter painter, Rect bounds)
    {
        var (center, r) = Disc(bounds);
        painter.FillCircle(center, r * 0.84f, Brush.Vertical(Palette.Shade(Palette.Coin, 0.2f), Palette.CoinRim));
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at 90 degrees and steps by 36, so the first tip points up; even indices are
            // tips at 0.55r, odd ones notches at 0.24r.
            var angle = (MathF.PI * 0.5f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? r * 0.55f : r * 0.24f;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        painter.FillPolygon(points, Color.White.WithAlpha(0.92f));
    }

    public static void CurrentRing(Painter painter, Rect bounds)
    {
        var (center, r) = Disc(bounds);
        painter.FillCircle(center, r, Brush.Radial(Palette.CellGlow.WithAlpha(0.55f), Palette.CellGlow.WithAlpha(0f)));
        painter.Ring(center, r * 0.86f, r * 0.98f, Palette.CellGlow);
    }

    public static void Cover(Painter painter, Rect bounds)
    {
        painter.FillRect(bounds, Brush.Vertical(Palette.Panel, Palette.Shade(Palette.BackgroundTop, -0.2f)));
        var center = bounds.Center;
        var span = MathF.Min(bounds.Width, bounds.Height);
        for (var i = 0; i < 4; i++)
        {
            // For 1080 by 1920 the radii are 216, 388.8, 561.6 and 734.4, so the outer two pass
            // the side edges at 540 and fit only as arcs above and below.
            var radius = span * (0.2f + (i * 0.16f));
            painter.Ring(center, radius, radius + 6f, Palette.PanelRim.WithAlpha(0.35f - (i * 0.07f)));
        }

        painter.FillCircle(center, span * 0.12f, Brush.Radial(Palette.CellGlow.WithAlpha(0.4f), Palette.CellGlow.WithAlpha(0f)));
    }

    public static void Resume(Painter painter, Rect bounds)
    {
        var (center, r) = Disc(bounds);
        Span<Vector2> triangle = [center + new Vector2(-r * 0.45f, r * 0.6f), center + new Vector2(r * 0.65f, 0f), center + new Vector2(-r * 0.45f, -r * 0.6f)];
        painter.FillPolygon(triangle, Color.White);
    }

    public static void Close(Painter painter, Rect bounds)
    {
        var (center, r) = Disc(bounds);
        var d = r * 0.55f;
        painter.Line(center + new Vector2(-d, d), center + new Vector2(d, -d), r * 0.22f, Color.White);
        painter.Line(center + new Vector2(-d, -d), center + new Vector2(d, d), r * 0.22f, Color.White);
    }

    public static void Hint(Painter painter, Rect bounds)
    {
        var (center, r) = Disc(bounds);
        painter.FillCircle(center, r * 0.9f, Brush.Vertical(Palette.Shade(Palette.Coin, 0.25f), Palette.CoinRim));
        painter.Ring(center, r * 0.82f, r * 0.92f, Palette.Shade(Palette.CoinRim, -0.35f));
        // The bar runs from -0.08r to 0.47r and the dot from -0.49r to -0.23r, so the whole mark
        // stays nearly centred.
        painter.FillRect(new Rect(center.X - (r * 0.11f), center.Y - (r * 0.08f), r * 0.22f, r * 0.55f), Palette.PrimaryCaption, r * 0.1f);
        painter.FillCircle(center - new Vector2(0f, r * 0.36f), r * 0.13f, Palette.PrimaryCaption);
    }

    /// <summary>
    /// The largest circle that fits, centred: 40 by 70 gives radius 20, and the longer side's
    /// excess is left over.
    /// </summary>
    private static (Vector2 Center, float Radius) Disc(Rect bounds) => (bounds.Center, MathF.Min(bounds.Width, bounds.Height) * 0.5f);
}
