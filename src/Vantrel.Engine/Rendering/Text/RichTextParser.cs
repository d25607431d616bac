using System.Globalization;
using System.Text;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Splits a text into styled characters. With rich text on, &lt;b&gt;…&lt;/b&gt;,
/// &lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt; and &lt;size=N&gt;…&lt;/size&gt; nest and style what they
/// enclose; any other tag is stripped; a '&lt;' that does not open a well-formed tag stays as text, and a
/// closing tag without its opening one is ignored. With rich text off every character is literal.
/// </summary>
public static class RichTextParser
{
    /// <summary>Appends the styled characters of <paramref name="text"/> to <paramref name="output"/> (cleared first).</summary>
    public static void Parse(string text, bool richText, bool bold, float size, List<StyledChar> output)
    {
        output.Clear();
        var boldDepth = bold ? 1 : 0;
        Span<Color> colors = stackalloc Color[8];
        Span<float> sizes = stackalloc float[8];
        var colorDepth = 0;
        var sizeDepth = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<' && TryReadTag(text, i, out var end, out var name, out var value, out var closing))
            {
                switch (name)
                {
                    case "b" when closing:
                        boldDepth = Math.Max(bold ? 1 : 0, boldDepth - 1);
                        break;
                    case "b":
                        boldDepth++;
                        break;
                    case "color" when closing:
                        colorDepth = Math.Max(0, colorDepth - 1);
                        break;
                    case "color" when colorDepth < colors.Length && Color.TryParseHex(value, out var color):
                        colors[colorDepth++] = color;
                        break;
                    case "size" when closing:
                        sizeDepth = Math.Max(0, sizeDepth - 1);
                        break;
                    case "size" when sizeDepth < sizes.Length
                        && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var tagSize) && tagSize > 0f:
                        sizes[sizeDepth++] = tagSize;
                        break;
                }

                i = end;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var consumed);
            i += consumed;
            output.Add(new StyledChar(
                rune.Value,
                boldDepth > 0,
                sizeDepth > 0 ? sizes[sizeDepth - 1] : size,
                colorDepth > 0,
                colorDepth > 0 ? colors[colorDepth - 1] : default));
        }
    }

    /// <summary>Reads "&lt;name&gt;", "&lt;name=value&gt;" or "&lt;/name&gt;" at <paramref name="start"/>; the name is lower-cased ASCII.</summary>
    private static bool TryReadTag(string text, int start, out int end, out string name, out ReadOnlySpan<char> value, out bool closing)
    {
        end = 0;
        name = string.Empty;
        value = default;
        var close = text.IndexOf('>', start + 1);
        var reopen = text.IndexOf('<', start + 1);
        if (close < 0 || (reopen >= 0 && reopen < close))
        {
            closing = false;
            return false;
        }

        var body = text.AsSpan(start + 1, close - start - 1);
        closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            body = body[1..];
        }

        var equals = body.IndexOf('=');
        var nameSpan = (equals >= 0 ? body[..equals] : body).Trim();
        if (nameSpan.Length == 0 || !char.IsAsciiLetter(nameSpan[0]))
        {
            return false;
        }

        foreach (var c in nameSpan)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_')
            {
                return false;
            }
        }

        name = KnownName(nameSpan);
        value = equals >= 0 ? body[(equals + 1)..].Trim().Trim('"') : default;
        end = close + 1;
        return true;
    }

    // The known names come back as constants so parsing a rich label allocates no strings.
    private static string KnownName(ReadOnlySpan<char> name) =>
        name.Equals("b", StringComparison.OrdinalIgnoreCase) ? "b"
        : name.Equals("color", StringComparison.OrdinalIgnoreCase) ? "color"
        : name.Equals("size", StringComparison.OrdinalIgnoreCase) ? "size"
        : "other";
}
