using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

/// <summary>
/// The drawers behind the look's sprites. Each draws into the bounds it is given (local units, y up)
/// with fixed corner radii, rims and shadows in canvas units, so a stretched panel keeps its corners
/// and its 2-unit rim at any size. Shadows fall outside the bounds, below the shape.
/// </summary>
internal static partial class ShapeArt
{
    public const float PanelRadius = 36f;
    public const float RimWidth = 2f;
    private const float ShadowBlur = 28f;
    private const float ShadowDrop = 12f;

    // The darker band under a button's face that makes it read as raised.
    private const float ButtonLip = 10f;

    public static void Background(Painter painter, Rect bounds)
    {
        painter.FillRect(bounds, Brush.Vertical(Palette.BackgroundTop, Palette.BackgroundBottom));

        // Two faint glows and a scatter of small stars keep the large field from looking flat.
        Glow(painter, bounds, new Vector2(0.18f, 0.78f), 0.55f, Palette.PanelRim.WithAlpha(0.22f));
        Glow(painter, bounds, new Vector2(0.85f, 0.25f), 0.65f, Palette.SecondaryBottom.WithAlpha(0.14f));
        var star = Palette.Text.WithAlpha(0.35f);
        var span = MathF.Min(bounds.Width, bounds.Height);
        for (var i = 0; i < 28; i++)
        {
            // A fixed low-discrepancy scatter: the same sky on every run and at every size.
            var x = Fraction(i * 0.618034f + 0.13f);
            var y = Fraction(i * 0.754878f + 0.41f);
            var radius = span * (0.0025f + (0.002f * Fraction(i * 0.3819f)));
            var brightness = 0.4f + (0.6f * Fraction(i * 0.5698f));
            painter.FillCircle(new Vector2(bounds.X + (x * bounds.Width), bounds.Y + (y * bounds.Height)), radius, star.WithAlpha(star.A * brightness));
        }
    }

    /// <summary>A panel: a soft shadow below, the fill, and a lighter rim just inside the edge.</summary>
    public static void Panel(Painter painter, Rect bounds, Color fill, Color rim, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(bounds.Width, bounds.Height) * 0.5f);
        painter.SoftShadow(bounds, radius, ShadowBlur, Palette.Shadow, new Vector2(0f, -ShadowDrop));
        painter.FillRect(bounds, Brush.Vertical(Palette.Shade(fill, 0.05f), fill), radius);
        painter.StrokeRect(Inset(bounds, RimWidth * 0.5f), RimWidth, rim, MathF.Max(0f, radius - (RimWidth * 0.5f)));
    }

    /// <summary>
    /// A raised button face: shadow, a darker lip along the bottom, the gradient face above it, a
    /// gloss over its upper half and a thin light rim.
    /// </summary>
    public static void ButtonFace(Painter painter, Rect bounds, Color top, Color bottom)
    {
        var radius = MathF.Min(bounds.Height * 0.32f, 48f);
        painter.SoftShadow(bounds, radius, ShadowBlur * 0.8f, Palette.Shadow, new Vector2(0f, -ShadowDrop * 0.8f));
        painter.FillRect(bounds, Palette.Shade(bottom, -0.35f), radius);
        var face = new Rect(bounds.X, bounds.Y + ButtonLip, bounds.Width, bounds.Height - ButtonLip);
        painter.FillRect(face, Brush.Vertical(top, bottom), radius);
        var gloss = new Rect(face.X + 12f, face.Y + (face.Height * 0.52f), face.Width - 24f, (face.Height * 0.48f) - 8f);
        painter.FillRect(gloss, Brush.Vertical(Color.White.WithAlpha(0.28f), Color.White.WithAlpha(0f)), MathF.Max(0f, radius - 10f));
        painter.StrokeRect(Inset(face, RimWidth * 0.5f), RimWidth, Color.White.WithAlpha(0.25f), MathF.Max(0f, radius - 1f));
    }

    /// <summary>A flat, sunken pill for counters: translucent dark fill and the panel rim.</summary>
    public static void Pill(Painter painter, Rect bounds)
    {
        var radius = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        painter.FillRect(bounds, Palette.Shade(Palette.BackgroundTop, -0.3f).WithAlpha(0.7f), radius);
        painter.StrokeRect(Inset(bounds, RimWidth * 0.5f), RimWidth, Palette.PanelRim.WithAlpha(0.8f), radius - (RimWidth * 0.5f));
    }

    /// <summary>The bar across the top of a screen: a panel-coloured band with a rim along its lower edge and a shadow below.</summary>
    public static void TopBar(Painter painter, Rect bounds)
    {
        painter.SoftShadow(bounds, 0f, ShadowBlur, Palette.Shadow, new Vector2(0f, -ShadowDrop));
        painter.FillRect(bounds, Brush.Vertical(Palette.Panel, Palette.Shade(Palette.Panel, -0.2f)));
        painter.FillRect(new Rect(bounds.X, bounds.Y, bounds.Width, RimWidth * 2f), Palette.PanelRim);
    }

    /// <summary>The sunken track of a bar: a dark rounded band with a thin rim.</summary>
    public static void BarTrack(Painter painter, Rect bounds)
    {
        var radius = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        painter.FillRect(bounds, Palette.Shade(Palette.BackgroundTop, -0.35f).WithAlpha(0.85f), radius);
        painter.StrokeRect(Inset(bounds, RimWidth * 0.5f), RimWidth, Palette.Shade(Palette.PanelRim, -0.2f), radius - (RimWidth * 0.5f));
    }

    /// <summary>A bar's fill, white to light grey top to bottom with a gloss line, to be tinted by its image's colour.</summary>
    public static void BarFill(Painter painter, Rect bounds)
    {
        var radius = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        painter.FillRect(bounds, Brush.Vertical(Color.White, new Color(0.72f, 0.72f, 0.72f)), radius);
        var gloss = new Rect(bounds.X + radius, bounds.Y + (bounds.Height * 0.6f), MathF.Max(0f, bounds.Width - (2f * radius)), bounds.Height * 0.18f);
        painter.FillRect(gloss, Color.White.WithAlpha(0.45f), gloss.Height * 0.5f);
    }

    private static void Glow(Painter painter, Rect bounds, Vector2 at, float size, Color color)
    {
        // Radii follow the sides, so the glow scales with the field and never reaches far past it.
        var radii = bounds.Size * (size * 0.5f);
        var center = new Vector2(bounds.X + (at.X * bounds.Width), bounds.Y + (at.Y * bounds.Height));
        painter.FillEllipse(center, radii, Brush.Radial(color, color.WithAlpha(0f)));
    }

    private static Rect Inset(Rect rect, float by) => new(rect.X + by, rect.Y + by, rect.Width - (2f * by), rect.Height - (2f * by));

    private static float Fraction(float value) => value - MathF.Floor(value);
}
