using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world at its object's placement: the sprite's world size (its pixels over
/// its pixels per unit) scaled and turned by the transform, around the sprite's pivot, tinted by
/// <see cref="Color"/> and drawn through its <see cref="Material"/> if it has one. Renderers draw in order of <see cref="SortingOrder"/>, then in hierarchy order.
/// A renderer without a sprite draws nothing.
/// </summary>
public sealed class SpriteRenderer : SceneComponent, IColorBearer, IAlphaBearer
{
    public Sprite? Sprite { get; set; }

    /// <summary>The tint; alpha may leave 0..1 while animated and is clamped when drawn.</summary>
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

    /// <summary>The material the sprite is drawn with (tint, greyscale, wipe), or null to draw it plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>Higher orders draw later, over lower ones.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// For an image sprite, the texture region to show instead of the sprite's own (fractions of the
    /// texture, v down): a sprite-sheet frame chosen at run time. Null shows the region of the
    /// material's main texture when its offset and scale were set, else the sprite's region.
    /// </summary>
    public Rect? UvRect { get; set; }

    /// <summary>The sprite's rectangle in the object's local space (world units before the transform).</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
            {
                return default;
            }

            var size = Sprite.WorldSize;
            return new Rect(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Draws the sprite through <paramref name="painter"/>, whose transform maps world units to target pixels.</summary>
    public void Draw(Painter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (Sprite is null || !(Color.A > 0f))
        {
            return;
        }

        painter.PushTransform(Matrices.To2D(Transform.LocalToWorldMatrix));
        painter.PushMaterial(Material, LocalBounds);
        if ((UvRect ?? Material?.MainTextureRegion) is { } uv && Sprite.Texture is { } texture)
        {
            painter.DrawTexture(texture, LocalBounds, uv, Color, FlipX, FlipY);
        }
        else
        {
            Sprite.Draw(painter, LocalBounds, Color, FlipX, FlipY);
        }

        painter.PopMaterial();
        painter.PopTransform();
    }

    /// <summary>A world-space box that contains the drawn sprite (for skipping what no camera sees).</summary>
    public Rect WorldBounds() => Matrices.Bounds(LocalBounds, Matrices.To2D(Transform.LocalToWorldMatrix));
}
