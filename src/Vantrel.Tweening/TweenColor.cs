namespace Vantrel.Tweening;

/// <summary>
/// A colour with float components (usually 0 to 1), the form in which colours are tweened.
/// The engine converts to and from its own colour types.
/// </summary>
public readonly record struct TweenColor(float R, float G, float B, float A)
{
    /// <summary>Opaque white.</summary>
    public static TweenColor White => new(1f, 1f, 1f, 1f);

    /// <summary>This colour with its alpha replaced.</summary>
    public TweenColor WithAlpha(float alpha) => new(R, G, B, alpha);
}
