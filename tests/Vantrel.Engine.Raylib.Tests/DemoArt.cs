/*
 * Builds the demo scene's sprites from drawing callbacks instead of image files. Each factory
 * gives Sprite.FromShape a name, a nominal size and a callback, which receives a painter p and the
 * rectangle r and places its shapes relative to r. Later shapes cover earlier ones, so the order
 * of drawing calls matters. The y axis grows upwards: ground shadows have small y values and the
 * knight's helmet a large one.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>Shape sprites for the demo scene, drawn in code as the game's art is.</summary>
internal static class DemoArt
{
    public static Sprite Panel(Color fill, Color rim, float radius) => Sprite.FromShape("Panel", new Vector2(200f), (p, r) =>
    {
        p.SoftShadow(r, radius, 24f, Color.Black.WithAlpha(0.45f), new Vector2(0f, -10f));
        p.FillRect(r, fill, radius);
        // The rim is inset by 2, half its stroke width, and its corner radius shrinks by the same
        // 2, so both curves share a centre. A radius of 40 gives 38; one below 2 would turn
        // negative.
        p.StrokeRect(Inset(r, 2f), 4f, rim, radius - 2f);
    });

    public static Sprite Flat(Color fill, float radius) => Sprite.FromShape("Flat", new Vector2(100f), (p, r) => p.FillRect(r, fill, radius));

    public static Sprite Gradient(Color top, Color bottom, float radius) =>
        Sprite.FromShape("Gradient", new Vector2(200f, 100f), (p, r) => p.FillRect(r, Brush.Vertical(top, bottom), radius));

    public static Sprite Disc(Color color) => Sprite.FromShape("Disc", new Vector2(100f), (p, r) => p.FillEllipse(r.Center, r.Size * 0.5f, color));

    public static Sprite Glow(Color color) => Sprite.FromShape("Glow", new Vector2(100f), (p, r) =>
        p.Ring(r.Center, r.Width * 0.42f, r.Width * 0.5f, Brush.Radial(color.WithAlpha(0f), color)));

    /// <summary>A knight: a body, a helmet with a dark visor slit and a sword, with a shadow ellipse under it.</summary>
    public static Sprite Knight() => Sprite.FromShape("Knight", new Vector2(120f, 160f), (p, r) =>
    {
        // Width alone scales both axes, which keeps the proportions: at 120 wide u is 1, at 240 it
        // is 2 and the helmet's centre offset goes from (60, 104) to (120, 208).
        var u = r.Width / 120f;
        var o = r.Min;
        p.FillEllipse(o + new Vector2(60f * u, 8f * u), new Vector2(44f * u, 8f * u), Color.Black.WithAlpha(0.35f));
        p.FillRect(new Rect(o.X + (34f * u), o.Y + (12f * u), 52f * u, 70f * u), Brush.Vertical(Color.FromHex("#9AA7C7"), Color.FromHex("#5B6787")), 12f * u);
        p.FillCircle(o + new Vector2(60f * u, 104f * u), 30f * u, Brush.Radial(Color.FromHex("#D9E0F2"), Color.FromHex("#8D98B8")));
        p.FillRect(new Rect(o.X + (40f * u), o.Y + (100f * u), 40f * u, 8f * u), Color.FromHex("#1B1530"), 4f * u);
        p.Line(o + new Vector2(96f * u, 20f * u), o + new Vector2(112f * u, 120f * u), 8f * u, Color.FromHex("#E8ECF7"));
        p.Line(o + new Vector2(88f * u, 40f * u), o + new Vector2(108f * u, 36f * u), 8f * u, Color.FromHex("#C98A12"));
    });

    /// <summary>A blob enemy: a squashed body with a highlight and two eyes.</summary>
    public static Sprite Blob() => Sprite.FromShape("Blob", new Vector2(140f, 110f), (p, r) =>
    {
        var u = r.Width / 140f;
        var o = r.Min;
        p.FillEllipse(o + new Vector2(70f * u, 8f * u), new Vector2(56f * u, 8f * u), Color.Black.WithAlpha(0.35f));
        p.FillEllipse(o + new Vector2(70f * u, 52f * u), new Vector2(64f * u, 46f * u), Brush.Radial(Color.FromHex("#FF8A8E"), Color.FromHex("#D8343A")));
        p.FillCircle(o + new Vector2(50f * u, 62f * u), 12f * u, Color.White);
        p.FillCircle(o + new Vector2(90f * u, 62f * u), 12f * u, Color.White);
        // Each pupil sits 3 right of and 2 below its eye's centre, so the blob faces one way and
        // mirroring it is visible.
        p.FillCircle(o + new Vector2(53f * u, 60f * u), 6f * u, Color.FromHex("#1B1530"));
        p.FillCircle(o + new Vector2(93f * u, 60f * u), 6f * u, Color.FromHex("#1B1530"));
    });

    /// <summary>A five-pointed star, for the radial gauge's icon.</summary>
    public static Sprite Star(Color color) => Sprite.FromShape("Star", new Vector2(100f), (p, r) =>
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (MathF.PI / 2f) + (MathF.PI * i / 5f);
            // Even points take the outer radius and odd ones the inner, 36 degrees apart starting
            // straight up. In a rectangle 100 wide, point 0 lies 50 above the centre and point 5
            // lies 22 below it.
            var radius = (i % 2 == 0 ? 0.5f : 0.22f) * r.Width;
            points[i] = r.Center + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        p.FillPolygon(points, color);
        p.StrokePolygon(points, 3f, Color.FromHex("#C98A12"));
    });

    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, r.Width - (2f * by), r.Height - (2f * by));
}
