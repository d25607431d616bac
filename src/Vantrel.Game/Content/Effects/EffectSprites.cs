using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Effects;

/// <summary>The sprites of the flights and bursts, drawn in code in white so that each effect tints them.</summary>
internal static class EffectSprites
{
    /// <summary>A soft round glow: opaque in the middle, fading to nothing at its edge.</summary>
    public static Sprite Glow { get; } = Sprite.FromShape("Effects/Glow", new Vector2(72f), DrawGlow);

    /// <summary>A small bright spark with a soft rim, for trails and bursts.</summary>
    public static Sprite Spark { get; } = Sprite.FromShape("Effects/Spark", new Vector2(32f), DrawSpark);

    private static void DrawGlow(Painter painter, Rect bounds)
    {
        var center = bounds.Center;
        var r = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        painter.FillCircle(center, r, Brush.Radial(Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f)));
        painter.FillCircle(center, r * 0.42f, Brush.Radial(Color.White, Color.White.WithAlpha(0.85f)));
    }

    private static void DrawSpark(Painter painter, Rect bounds)
    {
        var center = bounds.Center;
        var r = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        painter.FillCircle(center, r, Brush.Radial(Color.White, Color.White.WithAlpha(0f)));
        painter.FillCircle(center, r * 0.35f, Color.White);
    }
}
