using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A picture to place in the world or the UI: a region of a texture, or a shape source drawn in code
/// (rounded panels, icons made of circles and polygons), which stays sharp at any size. A sprite has a
/// name (assets refer to sprites by name), a natural size in pixels, a pivot (a fraction of its size)
/// and a pixels-per-unit factor for world placement. Sprites are immutable and shared.
/// </summary>
public sealed class Sprite
{
    private static readonly Rect _wholeTexture = new(0f, 0f, 1f, 1f);
    private readonly ShapeDrawer? _drawer;

    private Sprite(string name, Texture? texture, Rect uv, ShapeDrawer? drawer, Vector2 size, Vector2 pivot, float pixelsPerUnit)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        Texture = texture;
        Uv = uv;
        _drawer = drawer;
        Size = size;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    /// <summary>The texture for an image sprite; null for a shape sprite.</summary>
    public Texture? Texture { get; }

    /// <summary>The texture region, in fractions of the texture with v down from its top row.</summary>
    public Rect Uv { get; }

    public bool IsShape => _drawer is not null;

    /// <summary>The natural size in pixels (the texture region's, or the one a shape was authored at).</summary>
    public Vector2 Size { get; }

    /// <summary>The point the sprite is placed by, as a fraction of its size from the lower-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>How many pixels of <see cref="Size"/> make one world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The size in world units: <see cref="Size"/> / <see cref="PixelsPerUnit"/>.</summary>
    public Vector2 WorldSize => Size / PixelsPerUnit;

    /// <summary>A sprite of a texture region (the whole texture by default); its size is the region's in pixels.</summary>
    public static Sprite FromTexture(string name, Texture texture, Rect? uv = null, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var region = uv ?? _wholeTexture;
        var size = new Vector2(region.Width * texture.Width, region.Height * texture.Height);
        return new Sprite(name, texture, region, null, size, pivot ?? new Vector2(0.5f), pixelsPerUnit);
    }

    /// <summary>A sprite drawn in code by <paramref name="drawer"/>, authored at <paramref name="size"/> pixels.</summary>
    public static Sprite FromShape(string name, Vector2 size, ShapeDrawer drawer, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size.X);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size.Y);
        return new Sprite(name, null, default, drawer, size, pivot ?? new Vector2(0.5f), pixelsPerUnit);
    }

    /// <summary>
    /// Draws the sprite stretched over <paramref name="dest"/> (local units, y up), tinted, optionally
    /// mirrored. A shape sprite comes from the painter's <see cref="Painter.ShapeCache"/> when it has one,
    /// else it is drawn (and mirrored through a flipped transform) directly.
    /// </summary>
    public void Draw(Painter painter, Rect dest, Color tint, bool flipX = false, bool flipY = false)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (Texture is not null)
        {
            painter.DrawTexture(Texture, dest, Uv, tint, flipX, flipY);
            return;
        }

        if (painter.ShapeCache?.TryDraw(painter, this, dest, tint, flipX, flipY) == true)
        {
            return;
        }

        var flipped = flipX || flipY;
        if (flipped)
        {
            var center = dest.Center;
            painter.PushTransform(
                Matrix3x2.CreateTranslation(-center) * Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f) * Matrix3x2.CreateTranslation(center));
        }

        painter.PushTint(tint);
        _drawer!(painter, dest);
        painter.PopTint();
        if (flipped)
        {
            painter.PopTransform();
        }
    }

    /// <summary>Runs the shape's drawer into <paramref name="bounds"/> as it is, without caching or mirroring (the shape cache uses it).</summary>
    public void DrawShape(Painter painter, Rect bounds)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (_drawer is null)
        {
            throw new InvalidOperationException($"The sprite '{Name}' is an image, not a shape.");
        }

        _drawer(painter, bounds);
    }

    public override string ToString() => Name;
}
