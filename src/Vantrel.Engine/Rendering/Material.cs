using Vantrel.Engine.UI;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// How a graphic or a sprite renderer is drawn beyond its own colour: a <see cref="Tint"/> multiplied
/// into it, a <see cref="Greyscale"/> switch, and a wipe that shows only <see cref="WipeProgress"/> of
/// it (a transition's sweep). A material is a shared object: several graphics may draw with one, and a
/// feature swaps the look of a widget by giving it another (an active and an inactive look). A
/// graphic that animates its own material works on a <see cref="Copy"/>.
/// </summary>
public sealed class Material
{
    /// <summary>The property name of the main texture, whose region a sprite-sheet animation moves.</summary>
    public const string MainTexture = "_MainTex";

    private readonly Dictionary<string, (System.Numerics.Vector2 Offset, System.Numerics.Vector2 Scale)> _textureTransforms = new(StringComparer.Ordinal);
    private float _wipeProgress = 1f;

    public Material(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Multiplied into the colour of everything drawn with the material (white by default).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Draws in the grey of each colour's luminance, textures included.</summary>
    public bool Greyscale { get; set; }

    /// <summary>The share of the drawn rect the wipe shows, 0..1 (clamped); 1, the default, shows all.</summary>
    public float WipeProgress
    {
        get => _wipeProgress;
        set => _wipeProgress = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The shape of the wipe: a sweep around the centre by default, or a share of the width or height.</summary>
    public FillMethod WipeMethod { get; set; } = FillMethod.Radial;

    /// <summary>Whether the wipe runs from its start (the left, the bottom, clockwise from the top) or from the other side.</summary>
    public bool WipeFromStart { get; set; } = true;

    /// <summary>The mask that keeps what the wipe shows of <paramref name="rect"/>.</summary>
    public FillMask WipeMaskFor(Rect rect) => FillMask.For(WipeMethod, rect, _wipeProgress, WipeFromStart, clockwise: WipeFromStart);

    /// <summary>Sets where the texture of <paramref name="property"/> starts, in texture coordinates growing upwards from the lower-left corner.</summary>
    public void SetTextureOffset(string property, System.Numerics.Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(property);
        _textureTransforms[property] = (offset, GetTextureScale(property));
    }

    /// <summary>Sets how much of the texture of <paramref name="property"/> is shown (1, 1: all of it).</summary>
    public void SetTextureScale(string property, System.Numerics.Vector2 scale)
    {
        ArgumentNullException.ThrowIfNull(property);
        _textureTransforms[property] = (GetTextureOffset(property), scale);
    }

    public System.Numerics.Vector2 GetTextureOffset(string property) =>
        _textureTransforms.TryGetValue(property, out var transform) ? transform.Offset : System.Numerics.Vector2.Zero;

    public System.Numerics.Vector2 GetTextureScale(string property) =>
        _textureTransforms.TryGetValue(property, out var transform) ? transform.Scale : System.Numerics.Vector2.One;

    /// <summary>
    /// The region of the main texture a sprite drawn with this material shows, with v growing
    /// downwards as sprites take it; null while the main texture's offset and scale were never set.
    /// </summary>
    public Rect? MainTextureRegion
    {
        get
        {
            if (!_textureTransforms.TryGetValue(MainTexture, out var transform))
            {
                return null;
            }

            return new Rect(transform.Offset.X, 1f - (transform.Offset.Y + transform.Scale.Y), transform.Scale.X, transform.Scale.Y);
        }
    }

    /// <summary>A new material with the same properties, for one graphic to change on its own.</summary>
    public Material Copy(string? name = null)
    {
        var copy = new Material(name ?? Name + " (Instance)")
        {
            Tint = Tint,
            Greyscale = Greyscale,
            WipeProgress = WipeProgress,
            WipeMethod = WipeMethod,
            WipeFromStart = WipeFromStart,
        };
        foreach (var (property, transform) in _textureTransforms)
        {
            copy._textureTransforms[property] = transform;
        }

        return copy;
    }

    public override string ToString() => Name;
}
