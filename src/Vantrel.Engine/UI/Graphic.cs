using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Base of a UI element that draws in its object's rect and can catch pointer hits. The colour drawn
/// is <see cref="Color"/> times the transition tint a button sets, times the alpha of the canvas
/// groups above. A graphic is hit where its rect contains the pointer, when it is a
/// <see cref="RaycastTarget"/>, enabled on an active object and not under a group that lets hits
/// through.
/// </summary>
public abstract class Graphic : SceneComponent, IColorBearer, IAlphaBearer
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    Vantrel.Tweening.TweenColor IColorBearer.TweenableColor
    {
        get => Color;
        set => Color = value;
    }

    /// <summary>The material the graphic is drawn with (tint, greyscale, wipe), or null to draw it plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether pointer hits can land on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Draws the graphic after everything else on its canvas, over later siblings too (a highlight that
    /// must not be covered). Its place in hit order does not change.
    /// </summary>
    public bool DrawOnTop { get; set; }

    /// <summary>The tint of a button's colour transition, multiplied into <see cref="Color"/> when drawn.</summary>
    public Color TransitionTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"The {GetType().Name} on '{Name}' needs an object with a rect transform.");

    /// <summary>Draws the graphic into <paramref name="rect"/> (its rect in local units) in <paramref name="color"/>, the final colour.</summary>
    public abstract void Draw(Painter painter, Rect rect, Color color);

    /// <summary>Whether a point in the graphic's local space hits it; the rect by default.</summary>
    public virtual bool IsHit(Vector2 localPoint, Rect rect) => rect.Contains(localPoint);
}
