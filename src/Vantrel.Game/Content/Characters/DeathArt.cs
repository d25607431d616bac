using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Characters;

/// <summary>The sprites of an enemy's death, drawn in code: the grey puff of smoke and the little ghost that rises out of it.</summary>
internal static class DeathArt
{
    private static readonly Color _smoke = Color.FromHex("#D9D2EE");
    private static readonly Color _smokeShade = Color.FromHex("#8F86B0");
    private static readonly Color _ghostBody = Color.FromHex("#F4F1FF");
    private static readonly Color _ghostShade = Color.FromHex("#B9B0E0");
    private static readonly Color _eye = Color.FromHex("#2A1F4A");

    /// <summary>A cloud of soft round puffs, centred.</summary>
    public static Sprite Puff { get; } = Sprite.FromShape("Characters/Puff", new Vector2(220f, 180f), DrawPuff, new Vector2(0.5f), 140f);

    /// <summary>A ghost with a wavy tail and two eyes, placed by the middle of its tail.</summary>
    public static Sprite Ghost { get; } = Sprite.FromShape("Characters/Ghost", new Vector2(120f, 150f), DrawGhost, new Vector2(0.5f, 0f), 140f);

    private static void DrawPuff(Painter painter, Rect b)
    {
        Vector2 P(float x, float y) => new(b.X + (x * b.Width), b.Y + (y * b.Height));
        var r = b.Width * 0.2f;
        ReadOnlySpan<(float X, float Y, float R)> puffs = [(0.28f, 0.38f, 0.9f), (0.72f, 0.38f, 0.9f), (0.5f, 0.62f, 1.1f), (0.5f, 0.3f, 1f), (0.22f, 0.62f, 0.7f), (0.78f, 0.62f, 0.7f)];
        foreach (var (x, y, scale) in puffs)
        {
            painter.FillCircle(P(x, y), r * scale, Brush.Radial(_smoke, _smokeShade.WithAlpha(0.7f)));
        }
    }

    private static void DrawGhost(Painter painter, Rect b)
    {
        Vector2 P(float x, float y) => new(b.X + (x * b.Width), b.Y + (y * b.Height));
        var w = b.Width;
        painter.FillCircle(P(0.5f, 0.62f), w * 0.4f, Brush.Vertical(_ghostBody, _ghostShade));
        Span<Vector2> tail = [P(0.1f, 0.62f), P(0.9f, 0.62f), P(0.9f, 0.12f), P(0.77f, 0f), P(0.63f, 0.12f), P(0.5f, 0f), P(0.37f, 0.12f), P(0.23f, 0f), P(0.1f, 0.12f)];
        painter.FillPolygon(tail, Brush.Vertical(_ghostShade, _ghostShade.WithAlpha(0.6f)));
        painter.FillEllipse(P(0.37f, 0.66f), new Vector2(w * 0.07f, w * 0.1f), _eye);
        painter.FillEllipse(P(0.63f, 0.66f), new Vector2(w * 0.07f, w * 0.1f), _eye);
        painter.FillEllipse(P(0.5f, 0.45f), new Vector2(w * 0.08f, w * 0.05f), _eye.WithAlpha(0.7f));
    }
}
