namespace Vantrel.Engine.Rendering;

/// <summary>
/// A colour ramp over 0..1 made of keys (position, colour), sampled with <see cref="Evaluate"/>:
/// linear between neighbouring keys, the end colours held outside the keys' span.
/// </summary>
public sealed class ColorGradient
{
    private readonly (float Position, Color Color)[] _keys;

    /// <summary>Builds a ramp from keys in any order; at least one key is needed.</summary>
    public ColorGradient(params (float Position, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        _keys = [.. keys.OrderBy(k => k.Position)];
    }

    public static ColorGradient Between(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        if (float.IsNaN(t) || t <= _keys[0].Position)
        {
            return _keys[0].Color;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            var (position, color) = _keys[i];
            if (t <= position)
            {
                var (previousPosition, previousColor) = _keys[i - 1];
                var span = position - previousPosition;
                return span <= 0f ? color : Color.Lerp(previousColor, color, (t - previousPosition) / span);
            }
        }

        return _keys[^1].Color;
    }
}
