/*
 * Draws the coin, gem, star, skull, pause and dot pictures from plain shapes layered back to
 * front. The drawers fit themselves to the shorter side of their bounds: Gem and Pause measure in
 * that whole side, the others in half of it, r. StarPoints fills a caller's span with a star
 * outline for Star and also for BombItem and StarItem, so a change to it alters all three. Nothing
 * is kept between calls.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

// The glyphs and emblems: small pictures drawn in the square centred in their bounds.
internal static partial class ShapeArt
{
    /// <summary>A gold coin: rim, face, an engraved inner ring and a shine at its upper left.</summary>
    public static void Coin(Painter painter, Rect bounds)
    {
        var center = bounds.Center;
        var r = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        painter.FillCircle(center - new Vector2(0f, r * 0.06f), r * 0.94f, Palette.Shade(Palette.CoinRim, -0.3f));
        // The dark disc below is set 0.06r low and this one 0.03r high; with equal radii that
        // leaves a dark crescent 0.09r thick at the bottom, the coin's edge.
        painter.FillCircle(center + new Vector2(0f, r * 0.03f), r * 0.94f, Palette.CoinRim);
        painter.FillCircle(center + new Vector2(0f, r * 0.03f), r * 0.76f, Brush.Vertical(Palette.Shade(Palette.Coin, 0.25f), Palette.Coin));
        painter.Ring(center + new Vector2(0f, r * 0.03f), r * 0.5f, r * 0.6f, Palette.CoinRim.WithAlpha(0.7f));
        painter.FillEllipse(center + new Vector2(-r * 0.3f, r * 0.35f), new Vector2(r * 0.2f, r * 0.12f), Color.White.WithAlpha(0.7f));
    }

    /// <summary>A cut gem: the outline of a brilliant seen from the side, with a light table and a shaded pavilion.</summary>
    public static void Gem(Painter painter, Rect bounds)
    {
        var size = MathF.Min(bounds.Width, bounds.Height);
        var origin = bounds.Center - new Vector2(size * 0.5f);
        // Maps unit-square coordinates from the lower left, so P(0.5f, 0.5f) is the centre. Inside
        // this method it hides the four-argument P of the class.
        Vector2 P(float x, float y) => origin + (new Vector2(x, y) * size);
        Span<Vector2> outline = [P(0.27f, 0.88f), P(0.73f, 0.88f), P(0.97f, 0.6f), P(0.5f, 0.06f), P(0.03f, 0.6f)];
        // The dark fill also serves as the two lower side facets, since only the crown and the
        // middle facet are painted over it.
        painter.FillPolygon(outline, Palette.Shade(Palette.Gem, -0.25f));
        Span<Vector2> crown = [P(0.27f, 0.88f), P(0.73f, 0.88f), P(0.97f, 0.6f), P(0.03f, 0.6f)];
        painter.FillPolygon(crown, Palette.Shade(Palette.Gem, 0.35f));
        Span<Vector2> facet = [P(0.32f, 0.6f), P(0.68f, 0.6f), P(0.5f, 0.06f)];
        painter.FillPolygon(facet, Palette.Gem);
        painter.StrokePolygon(outline, size * 0.04f, Palette.Shade(Palette.Gem, -0.55f));
    }

    /// <summary>A five-pointed gold star with a darker rim and a lighter upper half, over a soft glow.</summary>
    public static void Star(Painter painter, Rect bounds)
    {
        var center = bounds.Center;
        var r = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        painter.FillCircle(center, r, Brush.Radial(Palette.CellGlow.WithAlpha(0.45f), Palette.CellGlow.WithAlpha(0f)));
        Span<Vector2> points = stackalloc Vector2[10];
        StarPoints(points, center, r * 0.92f, r * 0.4f);
        painter.FillPolygon(points, Brush.Vertical(Palette.Shade(Palette.Coin, 0.3f), Palette.CoinRim));
        painter.StrokePolygon(points, r * 0.05f, Palette.Shade(Palette.CoinRim, -0.35f));
        painter.FillEllipse(center + new Vector2(-r * 0.14f, r * 0.22f), new Vector2(r * 0.1f, r * 0.06f), Color.White.WithAlpha(0.65f));
    }

    /// <summary>A pale skull: cranium, jaw, dark eye holes and nose.</summary>
    public static void Skull(Painter painter, Rect bounds)
    {
        var center = bounds.Center;
        var r = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        var bone = Color.FromHex("#E9E4F7");
        var hollow = Palette.Shade(Palette.BackgroundTop, -0.2f);
        painter.FillEllipse(center - new Vector2(0f, r * 0.86f), new Vector2(r * 0.6f, r * 0.1f), Palette.Shadow);
        // The jaw goes first: its top at -0.22r lies behind the cranium, whose bottom is at
        // -0.52r, so the two overlap and leave no gap.
        painter.FillRect(new Rect(center.X - (r * 0.36f), center.Y - (r * 0.72f), r * 0.72f, r * 0.5f), Palette.Shade(bone, -0.12f), r * 0.12f);
        painter.FillCircle(center + new Vector2(0f, r * 0.1f), r * 0.62f, Brush.Vertical(bone, Palette.Shade(bone, -0.15f)));
        painter.FillEllipse(center + new Vector2(-r * 0.25f, 0f), new Vector2(r * 0.17f, r * 0.2f), hollow);
        painter.FillEllipse(center + new Vector2(r * 0.25f, 0f), new Vector2(r * 0.17f, r * 0.2f), hollow);
        Span<Vector2> nose = [center + new Vector2(0f, -r * 0.2f), center + new Vector2(r * 0.08f, -r * 0.34f), center + new Vector2(-r * 0.08f, -r * 0.34f)];
        painter.FillPolygon(nose, hollow);
        for (var i = -1; i <= 1; i++)
        {
            // Slits at -0.18r, 0 and 0.18r cut the jaw, 0.72r wide, into four teeth about 0.15r,
            // 0.12r, 0.12r and 0.15r wide.
            painter.FillRect(new Rect(center.X + (i * r * 0.18f) - (r * 0.03f), center.Y - (r * 0.7f), r * 0.06f, r * 0.2f), hollow);
        }
    }

    /// <summary>The pause sign: two rounded bars.</summary>
    public static void Pause(Painter painter, Rect bounds)
    {
        var size = MathF.Min(bounds.Width, bounds.Height);
        var center = bounds.Center;
        var bar = new Vector2(size * 0.22f, size * 0.7f);
        // The bars span -0.3 to -0.08 and 0.08 to 0.3 of size, so the pair is symmetric with a gap
        // of 0.16.
        painter.FillRect(new Rect(center.X - (size * 0.3f), center.Y - (bar.Y * 0.5f), bar.X, bar.Y), Palette.Text, bar.X * 0.35f);
        painter.FillRect(new Rect(center.X + (size * 0.08f), center.Y - (bar.Y * 0.5f), bar.X, bar.Y), Palette.Text, bar.X * 0.35f);
    }

    /// <summary>A round dot with a soft halo, for loading indicators and flights.</summary>
    public static void Dot(Painter painter, Rect bounds)
    {
        var r = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        painter.FillCircle(bounds.Center, r, Brush.Radial(Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0f)));
        // The solid core covers the middle of the halo, leaving a soft band from 0.55r to r.
        painter.FillCircle(bounds.Center, r * 0.55f, Color.White);
    }

    /// <summary>
    /// Writes to the whole span, starting straight up and alternating tips (even index) with
    /// notches (odd index). The step is 36 degrees whatever the span's length, so ten points make
    /// one full turn, with tips at 90, 162, 234, 306 and 18 degrees.
    /// </summary>
    private static void StarPoints(Span<Vector2> points, Vector2 center, float outer, float inner)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (MathF.PI * 0.5f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }
}
