using System.Globalization;
using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A colour with straight (not premultiplied) alpha, each channel a float where 0..1 is the visible
/// range. Channels may leave that range while they are animated (an alpha tween can overshoot below
/// zero); <see cref="ToRgba32"/> clamps them when the colour is drawn.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The grey of this colour's luminance (Rec. 601 weights), alpha kept.</summary>
    public Color Greyscale()
    {
        var luminance = (0.299f * R) + (0.587f * G) + (0.114f * B);
        return new Color(luminance, luminance, luminance, A);
    }

    /// <summary>Multiplies channel by channel: a tint applied to a colour.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional). Throws <see cref="FormatException"/>
    /// on anything else, so a typo in a palette fails loudly instead of drawing black.
    /// </summary>
    public static Color FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        return TryParseHex(hex, out var color)
            ? color
            : throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' optional) without throwing.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length > 0 && hex[0] == '#')
        {
            hex = hex[1..];
        }

        if ((hex.Length != 6 && hex.Length != 8)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>The colour as four bytes, each channel clamped to 0..1 first and rounded.</summary>
    public Rgba32 ToRgba32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public Vector4 ToVector4() => new(R, G, B, A);

    public static implicit operator Vantrel.Tweening.TweenColor(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vantrel.Tweening.TweenColor c) => new(c.R, c.G, c.B, c.A);

    public override string ToString()
    {
        var c = ToRgba32();
        return string.Create(CultureInfo.InvariantCulture, $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
    }

    private static byte ToByte(float channel)
    {
        // NaN (a division by zero in a fade) draws as 0, never as an arbitrary byte.
        if (!(channel > 0f))
        {
            return 0;
        }

        return channel >= 1f ? (byte)255 : (byte)((channel * 255f) + 0.5f);
    }
}
