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

    /// <summary>A new material with the same properties, for one graphic to change on its own.</summary>
    public Material Copy(string? name = null) => new(name ?? Name + " (Instance)")
    {
        Tint = Tint,
        Greyscale = Greyscale,
        WipeProgress = WipeProgress,
        WipeMethod = WipeMethod,
        WipeFromStart = WipeFromStart,
    };

    public override string ToString() => Name;
}
