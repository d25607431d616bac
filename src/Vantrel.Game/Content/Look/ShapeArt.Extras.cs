/*
 * Draws six glyphs, from a vibrating phone to a helmet, as flat shapes layered back to front. The
 * drawers are independent and keep no state: each takes the shorter side of its bounds as size and
 * the centre as c, and places its parts as fractions of size, so the picture stays centred in
 * bounds that are not square. Since y points up, a Rect's Y is its lower edge and Y + Height its
 * upper one.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

// The glyphs of the pickups, the offers, the skins and the settings.
internal static partial class ShapeArt
{
    /// <summary>A phone standing upright with two pairs of arcs shaking on its sides: vibration.</summary>
    public static void Vibration(Painter painter, Rect bounds)
    {
        var size = MathF.Min(bounds.Width, bounds.Height);
        var c = bounds.Center;
        var body = new Rect(c.X - (size * 0.2f), c.Y - (size * 0.34f), size * 0.4f, size * 0.68f);
        painter.FillRect(body, Palette.Text, size * 0.08f);
        painter.FillRect(new Rect(body.X + (size * 0.05f), body.Y + (size * 0.1f), body.Width - (size * 0.1f), body.Height - (size * 0.2f)), Palette.Panel, size * 0.03f);
        painter.FillCircle(new Vector2(c.X, body.Y + (size * 0.05f)), size * 0.025f, Palette.Panel);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Both arcs are centred on the horizontal: the left sweeps 150 to 210 degrees, the
            // right -30 to 30. The outer pair starts 5 degrees later and sweeps 10 fewer, which
            // keeps it centred too.
            var start = side < 0 ? 150f : -30f;
            painter.Ring(c, size * 0.3f, size * 0.35f, Palette.Text, start, 60f);
            painter.Ring(c, size * 0.41f, size * 0.46f, Palette.Text.WithAlpha(0.7f), start + 5f, 50f);
        }
    }

    /// <summary>A gold key lying across: a ring bow with a hole, a shaft and two teeth.</summary>
    public static void Key(Painter painter, Rect bounds)
    {
        var size = MathF.Min(bounds.Width, bounds.Height);
        var c = bounds.Center;
        var rim = Palette.Shade(Palette.Key, -0.35f);
        var bow = c + new Vector2(-size * 0.24f, 0f);
        // The shaft starts at -0.1, inside the bow whose right edge is at -0.02, so the bow must
        // be painted after it to hide the shaft's end.
        painter.FillRect(new Rect(c.X - (size * 0.1f), c.Y - (size * 0.06f), size * 0.56f, size * 0.12f), Brush.Vertical(Palette.Shade(Palette.Key, 0.25f), Palette.Key), size * 0.03f);
        painter.FillRect(new Rect(c.X + (size * 0.28f), c.Y - (size * 0.24f), size * 0.08f, size * 0.2f), Palette.Key, size * 0.02f);
        painter.FillRect(new Rect(c.X + (size * 0.14f), c.Y - (size * 0.2f), size * 0.08f, size * 0.16f), Palette.Key, size * 0.02f);
        painter.FillCircle(bow, size * 0.22f, rim);
        painter.FillCircle(bow, size * 0.19f, Brush.Vertical(Palette.Shade(Palette.Key, 0.3f), Palette.Key));
        // The hole is painted in the rim colour, not cut out, so the background does not show
        // through it.
        painter.FillCircle(bow, size * 0.08f, rim);
        painter.FillEllipse(bow + new Vector2(-size * 0.07f, size * 0.1f), new Vector2(size * 0.05f, size * 0.03f), Color.White.WithAlpha(0.7f));
    }

    /// <summary>A wooden chest with a gold lock and bands, its lid bulging.</summary>
    public static void Chest(Painter painter, Rect bounds)
    {
        var size = MathF.Min(bounds.Width, bounds.Height);
        var c = bounds.Center;
        var wood = Color.FromHex("#A0612E");
        var band = Palette.CoinRim;
        var box = new Rect(c.X - (size * 0.42f), c.Y - (size * 0.36f), size * 0.84f, size * 0.44f);
        painter.FillEllipse(new Vector2(c.X, box.Y - (size * 0.02f)), new Vector2(size * 0.44f, size * 0.06f), Palette.Shadow);
        painter.FillRect(box, Brush.Vertical(wood, Palette.Shade(wood, -0.3f)), size * 0.05f);
        // Centred on the box's top edge, the ellipse bulges 0.26 above it while its lower half
        // lies over the box front; the band painted next covers the joint.
        painter.FillEllipse(new Vector2(c.X, box.Y + box.Height), new Vector2(size * 0.42f, size * 0.26f), Brush.Vertical(Palette.Shade(wood, 0.2f), wood));
        painter.FillRect(new Rect(box.X, box.Y + box.Height - (size * 0.04f), box.Width, size * 0.07f), band);
        // The straps rise 0.2 above the box, close to the lid's height of about 0.204 at their
        // middle, 0.26 from the centre, so they end near its curve.
        painter.FillRect(new Rect(box.X + (size * 0.12f), box.Y, size * 0.08f, box.Height + (size * 0.2f)), band);
        painter.FillRect(new Rect(box.X + box.Width - (size * 0.2f), box.Y, size * 0.08f, box.Height + (size * 0.2f)), band);
        painter.FillRect(new Rect(c.X - (size * 0.08f), box.Y + box.Height - (size * 0.14f), size * 0.16f, size * 0.18f), Brush.Vertical(Palette.Coin, Palette.CoinRim), size * 0.03f);
        painter.FillCircle(new Vector2(c.X, box.Y + box.Height - (size * 0.06f)), size * 0.025f, Palette.Shade(wood, -0.5f));
    }

    /// <summary>A wrapped present: a box with a ribbon cross and a bow on top.</summary>
    public static void Gift(Painter painter, Rect bounds)
    {
        var size = MathF.Min(bounds.Width, bounds.Height);
        var c = bounds.Center;
        var paper = Palette.Bonus;
        var ribbon = Palette.Damage;
        var box = new Rect(c.X - (size * 0.36f), c.Y - (size * 0.4f), size * 0.72f, size * 0.56f);
        painter.FillRect(box, Brush.Vertical(paper, Palette.Shade(paper, -0.3f)), size * 0.04f);
        // The lid covers the box's top 0.16 and rises 0.02 above it; the ribbon is made 0.02
        // taller than the box to reach that same edge.
        painter.FillRect(new Rect(box.X - (size * 0.04f), box.Y + box.Height - (size * 0.16f), box.Width + (size * 0.08f), size * 0.18f), Palette.Shade(paper, 0.15f), size * 0.03f);
        painter.FillRect(new Rect(c.X - (size * 0.06f), box.Y, size * 0.12f, box.Height + (size * 0.02f)), ribbon);
        painter.FillEllipse(c + new Vector2(-size * 0.13f, size * 0.26f), new Vector2(size * 0.14f, size * 0.09f), ribbon);
        painter.FillEllipse(c + new Vector2(size * 0.13f, size * 0.26f), new Vector2(size * 0.14f, size * 0.09f), ribbon);
        // The two loops each reach 0.01 past the middle, and the knot hides the place where they
        // overlap.
        painter.FillCircle(c + new Vector2(0f, size * 0.22f), size * 0.06f, Palette.Shade(ribbon, -0.2f));
    }

    /// <summary>An advert board ("AD") crossed out by a red ring and bar.</summary>
    public static void NoAds(Painter painter, Rect bounds)
    {
        var size = MathF.Min(bounds.Width, bounds.Height);
        var c = bounds.Center;
        painter.FillRect(new Rect(c.X - (size * 0.3f), c.Y - (size * 0.2f), size * 0.6f, size * 0.4f), Palette.Text, size * 0.06f);
        painter.FillRect(new Rect(c.X - (size * 0.22f), c.Y - (size * 0.12f), size * 0.18f, size * 0.24f), Palette.Panel, size * 0.04f);
        // A corner radius of half the width rounds this block's ends fully, which sets it apart
        // from the squarer first one; the letters are suggested by shapes, and no text is drawn.
        painter.FillRect(new Rect(c.X + (size * 0.04f), c.Y - (size * 0.12f), size * 0.18f, size * 0.24f), Palette.Panel, size * 0.09f);
        painter.Ring(c, size * 0.38f, size * 0.46f, Palette.Damage);
        // The ends lie about 0.424 from the centre, between the ring's edges at 0.38 and 0.46, so
        // they merge into the red ring.
        painter.Line(c + new Vector2(-size * 0.3f, size * 0.3f), c + new Vector2(size * 0.3f, -size * 0.3f), size * 0.08f, Palette.Damage);
    }

    /// <summary>A knight's helmet seen from the side, with a plume and a visor slit: the skins.</summary>
    public static void Helmet(Painter painter, Rect bounds)
    {
        var size = MathF.Min(bounds.Width, bounds.Height);
        var c = bounds.Center;
        var steel = Color.FromHex("#C9D2E8");
        // Painted first, so that the round helmet, whose top is at 0.34, hides the plume's lower
        // part.
        painter.FillEllipse(c + new Vector2(-size * 0.05f, size * 0.36f), new Vector2(size * 0.26f, size * 0.1f), Palette.PrimaryBottom);
        painter.FillCircle(c, size * 0.34f, Brush.Vertical(Color.White, steel));
        painter.FillRect(new Rect(c.X - (size * 0.34f), c.Y - (size * 0.34f), size * 0.68f, size * 0.16f), Palette.Shade(steel, -0.35f), size * 0.05f);
        // Running from -0.02 to 0.32, the slit lies right of centre, which makes the helmet face
        // right.
        painter.FillRect(new Rect(c.X - (size * 0.02f), c.Y - (size * 0.02f), size * 0.34f, size * 0.07f), Palette.TextOutline, size * 0.03f);
        painter.FillEllipse(c + new Vector2(-size * 0.14f, size * 0.16f), new Vector2(size * 0.08f, size * 0.05f), Color.White.WithAlpha(0.8f));
    }
}
