using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Draws a sprite (an image region or a shape drawn in code) stretched over its rect, tinted by its
/// colour, or a plain rectangle of that colour without a sprite. With a <see cref="FillMethod"/>
/// only <see cref="FillAmount"/> of it shows: a bar, a gauge, a cooldown wedge.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The share shown, clamped to 0..1 (NaN reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = value > 0f ? MathF.Min(value, 1f) : 0f;
    }

    /// <summary>For linear fills: start from the right (horizontal) or the top (vertical) instead.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>For radial fills: where the sweep starts, in degrees (0 = right, 90 = top).</summary>
    public float FillOriginDegrees { get; set; } = 90f;

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect, fitted and centred in the rect, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The sprite's natural size in canvas units (zero without a sprite).</summary>
    public Vector2 PreferredSize => Sprite?.Size ?? Vector2.Zero;

    /// <summary>The mask of the current fill over <paramref name="rect"/>.</summary>
    public FillMask FillMaskFor(Rect rect) => FillMask.For(FillMethod, rect, _fillAmount, !FillFromEnd, FillOriginDegrees, FillClockwise);

    public override void Draw(Painter painter, Rect rect, Color color)
    {
        var area = PreserveAspect && Sprite is not null ? Fitted(rect, Sprite.Size) : rect;
        var mask = FillMaskFor(area);
        if (mask.HidesAll)
        {
            return;
        }

        // Only a real fill replaces the mask in force (a material's wipe, say).
        if (mask.IsActive)
        {
            painter.PushMask(mask);
        }

        if (Sprite is null)
        {
            painter.FillRect(area, color);
        }
        else
        {
            Sprite.Draw(painter, area, color);
        }

        if (mask.IsActive)
        {
            painter.PopMask();
        }
    }

    private static Rect Fitted(Rect rect, Vector2 size)
    {
        if (!(size.X > 0f) || !(size.Y > 0f))
        {
            return rect;
        }

        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var fitted = size * scale;
        return new Rect(rect.X + ((rect.Width - fitted.X) * 0.5f), rect.Y + ((rect.Height - fitted.Y) * 0.5f), fitted.X, fitted.Y);
    }
}
