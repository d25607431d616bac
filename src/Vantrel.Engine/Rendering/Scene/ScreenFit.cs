using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Fits a reference resolution into a screen, keeping its aspect: the largest scale at which the
/// reference fits, centred, with bars on the two sides that are left over (letterboxing). Screen
/// coordinates are pixels from the lower-left corner, y up, as the engine's input reports them.
/// </summary>
public readonly record struct ScreenFit(Vector2 Reference, Vector2 Screen)
{
    /// <summary>The portrait reference the game is laid out on.</summary>
    public static Vector2 DefaultReference => new(1080f, 1920f);

    /// <summary>Screen pixels per reference unit.</summary>
    public float Scale => Reference.X > 0f && Reference.Y > 0f ? MathF.Min(Screen.X / Reference.X, Screen.Y / Reference.Y) : 0f;

    /// <summary>The area the reference covers on the screen, in pixels (y up).</summary>
    public Rect Viewport
    {
        get
        {
            var size = Reference * Scale;
            return new Rect((Screen.X - size.X) * 0.5f, (Screen.Y - size.Y) * 0.5f, size.X, size.Y);
        }
    }

    public static ScreenFit For(Vector2Int screen, Vector2 reference) => new(reference, new Vector2(screen.X, screen.Y));

    /// <summary>A screen point in reference units (0,0 the reference's lower-left corner).</summary>
    public Vector2 ScreenToReference(Vector2 screen)
    {
        var scale = Scale;
        return scale > 0f ? (screen - Viewport.Min) / scale : Vector2.Zero;
    }

    public Vector2 ReferenceToScreen(Vector2 reference) => Viewport.Min + (reference * Scale);
}
