using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

// The icons of the upgrade tree's boosts: one silhouette and one main colour each, drawn in the
// square centred in their bounds, with a dark rim so they read on a locked or an unlocked badge.
internal static partial class ShapeArt
{
    private const int HeartPoints = 48;

    /// <summary>The health boost: a green heart with a white plus.</summary>
    public static void HealthUpgrade(Painter painter, Rect bounds)
    {
        var (center, r) = Square(bounds);
        Heart(painter, center, r * 0.9f, Palette.PlayerHealth);
        var arm = r * 0.34f;
        var thickness = r * 0.16f;
        painter.FillRect(new Rect(center.X - arm, center.Y - (thickness * 0.5f), arm * 2f, thickness), Palette.Text, thickness * 0.3f);
        painter.FillRect(new Rect(center.X - (thickness * 0.5f), center.Y - arm, thickness, arm * 2f), Palette.Text, thickness * 0.3f);
    }

    /// <summary>The enemy-health decrease: a red heart split by a dark crack.</summary>
    public static void EnemyHealthUpgrade(Painter painter, Rect bounds)
    {
        var (center, r) = Square(bounds);
        Heart(painter, center, r * 0.9f, Palette.EnemyHealth);
        Span<Vector2> crack =
        [
            center + new Vector2(-r * 0.04f, r * 0.5f), center + new Vector2(r * 0.12f, r * 0.18f),
            center + new Vector2(-r * 0.12f, -r * 0.08f), center + new Vector2(r * 0.08f, -r * 0.36f),
            center + new Vector2(0f, -r * 0.62f),
        ];
        painter.StrokePath(crack, closed: false, r * 0.1f, Palette.Shade(Palette.EnemyHealth, -0.6f));
    }

    /// <summary>The damage-sum boost: a sword pointing up and to the right, steel blade and gold hilt.</summary>
    public static void DamageSumUpgrade(Painter painter, Rect bounds)
    {
        var (center, r) = Square(bounds);
        var along = Vector2.Normalize(new Vector2(1f, 1f));
        var across = new Vector2(-along.Y, along.X);
        Vector2 At(float a, float c) => center + (along * (a * r * 1.1f)) + (across * (c * r * 1.5f));
        var steel = Color.FromHex("#DCE3F2");
        var rim = Palette.Shade(Palette.BackgroundTop, -0.2f);
        Span<Vector2> blade = [At(-0.3f, -0.12f), At(0.62f, -0.12f), At(0.88f, 0f), At(0.62f, 0.12f), At(-0.3f, 0.12f)];
        painter.FillPolygon(blade, Brush.Vertical(Palette.Text, steel));
        painter.StrokePolygon(blade, r * 0.05f, rim);
        painter.Line(At(-0.28f, 0f), At(0.7f, 0f), r * 0.04f, Palette.Shade(steel, -0.25f));
        Span<Vector2> guard = [At(-0.4f, -0.38f), At(-0.28f, -0.38f), At(-0.28f, 0.38f), At(-0.4f, 0.38f)];
        painter.FillPolygon(guard, Palette.CoinRim);
        painter.StrokePolygon(guard, r * 0.05f, rim);
        painter.Line(At(-0.44f, 0f), At(-0.76f, 0f), r * 0.22f, Palette.Shade(Palette.CoinRim, -0.35f));
        painter.FillCircle(At(-0.82f, 0f), r * 0.15f, Palette.Coin);
    }

    /// <summary>The base-damage boost: two bright green chevrons rising.</summary>
    public static void BaseDamageUpgrade(Painter painter, Rect bounds)
    {
        var (center, r) = Square(bounds);
        var rim = Palette.Shade(Palette.Bonus, -0.55f);
        for (var i = 0; i < 2; i++)
        {
            var y = center.Y + (r * (0.28f - (i * 0.55f)));
            Span<Vector2> chevron =
            [
                new(center.X - (r * 0.72f), y - (r * 0.3f)), new(center.X, y + (r * 0.38f)), new(center.X + (r * 0.72f), y - (r * 0.3f)),
                new(center.X + (r * 0.72f), y - (r * 0.62f)), new(center.X, y + (r * 0.04f)), new(center.X - (r * 0.72f), y - (r * 0.62f)),
            ];
            var fill = i == 0 ? Palette.Bonus : Palette.Shade(Palette.Bonus, -0.2f);
            painter.FillPolygon(chevron, fill);
            painter.StrokePolygon(chevron, r * 0.05f, rim);
        }
    }

    /// <summary>The gold boost: a stack of three coins, the top one face up.</summary>
    public static void GoldUpgrade(Painter painter, Rect bounds)
    {
        var (center, r) = Square(bounds);
        var radii = new Vector2(r * 0.66f, r * 0.26f);
        var dark = Palette.Shade(Palette.CoinRim, -0.3f);
        for (var i = 0; i < 3; i++)
        {
            var c = center + new Vector2(0f, r * (-0.5f + (i * 0.3f)));
            painter.FillEllipse(c - new Vector2(0f, r * 0.1f), radii, dark);
            painter.FillRect(new Rect(c.X - radii.X, c.Y - (r * 0.1f), radii.X * 2f, r * 0.1f), dark);
            painter.FillEllipse(c, radii, Palette.CoinRim);
            painter.FillEllipse(c, radii * 0.82f, Brush.Vertical(Palette.Shade(Palette.Coin, 0.25f), Palette.Coin));
        }

        var top = center + new Vector2(0f, r * 0.1f);
        painter.FillEllipse(top + new Vector2(-r * 0.22f, r * 0.06f), new Vector2(r * 0.14f, r * 0.05f), Color.White.WithAlpha(0.7f));
    }

    /// <summary>The free reroll: a blue ring of arrow turning round, as on a refresh sign.</summary>
    public static void RerollUpgrade(Painter painter, Rect bounds)
    {
        var (center, r) = Square(bounds);
        var blue = Palette.SecondaryTop;
        var rim = Palette.Shade(Palette.SecondaryBottom, -0.5f);
        painter.Ring(center, r * 0.5f, r * 0.78f, rim, 60f, 280f);
        painter.Ring(center, r * 0.54f, r * 0.74f, Brush.Vertical(Palette.Shade(blue, 0.3f), Palette.SecondaryBottom), 62f, 276f);
        var end = MathF.PI * (60f / 180f);
        var at = center + (new Vector2(MathF.Cos(end), MathF.Sin(end)) * (r * 0.64f));
        var tangent = new Vector2(MathF.Sin(end), -MathF.Cos(end));
        var normal = new Vector2(MathF.Cos(end), MathF.Sin(end));
        Span<Vector2> head = [at + (normal * (r * 0.3f)), at - (normal * (r * 0.3f)), at + (tangent * (r * 0.34f))];
        painter.FillPolygon(head, blue);
        painter.StrokePolygon(head, r * 0.05f, rim);
    }

    private static (Vector2 Center, float Radius) Square(Rect bounds) => (bounds.Center, MathF.Min(bounds.Width, bounds.Height) * 0.5f);

    /// <summary>A heart of half-width <paramref name="r"/> centred on <paramref name="center"/>, with a darker rim and a shine.</summary>
    private static void Heart(Painter painter, Vector2 center, float r, Color color)
    {
        Span<Vector2> outline = stackalloc Vector2[HeartPoints];
        for (var i = 0; i < HeartPoints; i++)
        {
            // The classic heart curve, scaled so its width is 2r and centred on its bounds.
            var t = i * MathF.Tau / HeartPoints;
            var sin = MathF.Sin(t);
            var x = 16f * sin * sin * sin;
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            outline[i] = center + (new Vector2(x, y + 2.5f) * (r / 16f));
        }

        painter.FillPolygon(outline, Brush.Vertical(Palette.Shade(color, 0.25f), Palette.Shade(color, -0.1f)));
        painter.StrokePolygon(outline, r * 0.09f, Palette.Shade(color, -0.55f));
        painter.FillEllipse(center + new Vector2(-r * 0.45f, r * 0.42f), new Vector2(r * 0.16f, r * 0.1f), Color.White.WithAlpha(0.6f));
    }
}
