using System.Numerics;
using System.Runtime.InteropServices;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A text broken into lines and placed in a box: glyph positions in layout units, y down from the
/// box's top-left corner. Layout needs only font metrics, so it is the same headless and on screen,
/// and the backend draws exactly these positions.
/// </summary>
/// <remarks>
/// A layout is a cache: <see cref="Update"/> rebuilds only when the text, the settings or the box
/// changed, reusing its lists, so a label that stays the same costs one comparison per frame.
/// </remarks>
public sealed class TextLayout
{
    private readonly List<StyledChar> _chars = [];
    private readonly List<TextGlyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<(int Start, int End)> _breaks = [];
    private string? _text;
    private TextSettings _settings;
    private Vector2 _box;

    public ReadOnlySpan<TextGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The size the laid-out text takes (widest line, total line height), whatever the box.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>The box the text was laid out in.</summary>
    public Vector2 Box => _box;

    public TextSettings Settings => _settings;

    /// <summary>How many times the layout was rebuilt: a cache that works leaves this alone.</summary>
    public int BuildCount { get; private set; }

    /// <summary>Lays a text out in a box of <paramref name="box"/> (width, height) and returns it.</summary>
    public static TextLayout Create(string text, in TextSettings settings, Vector2 box)
    {
        var layout = new TextLayout();
        layout.Update(text, settings, box);
        return layout;
    }

    /// <summary>The size <paramref name="text"/> takes without wrapping.</summary>
    public static Vector2 Measure(string text, in TextSettings settings) => Create(text, settings with { Wrap = false }, Vector2.Zero).ContentSize;

    /// <summary>Rebuilds the layout if anything that decides it changed; returns whether it did.</summary>
    public bool Update(string? text, in TextSettings settings, Vector2 box)
    {
        text ??= string.Empty;
        if (BuildCount > 0 && settings == _settings && box == _box && string.Equals(text, _text, StringComparison.Ordinal))
        {
            return false;
        }

        ArgumentNullException.ThrowIfNull(settings.Family);
        _text = text;
        _settings = settings;
        _box = box;
        Build();
        BuildCount++;
        return true;
    }

    private void Build()
    {
        _glyphs.Clear();
        _lines.Clear();
        var size = MathF.Max(0f, _settings.Size);
        RichTextParser.Parse(_text!, _settings.RichText, _settings.Bold, size, _chars);
        BreakLines();

        var total = 0f;
        foreach (var (start, end) in _breaks)
        {
            total += LineHeight(start, end);
        }

        var (horizontal, vertical) = _settings.Alignment.Fractions();
        var top = (_box.Y - total) * vertical;
        var truncate = _settings.Overflow == TextOverflow.Truncate;
        var widest = 0f;
        foreach (var (start, end) in _breaks)
        {
            var height = LineHeight(start, end);
            var width = LineWidth(start, end);
            widest = MathF.Max(widest, width);
            if (truncate && top + height > _box.Y + 0.001f)
            {
                break;
            }

            PlaceLine(start, end, (_box.X - width) * horizontal, top, width, height, truncate && !_settings.Wrap);
            top += height;
        }

        ContentSize = new Vector2(widest, total);
    }

    private void PlaceLine(int start, int end, float x, float top, float width, float height, bool clipRight)
    {
        var ascent = 0f;
        for (var i = start; i < end; i++)
        {
            ascent = MathF.Max(ascent, _chars[i].Size * Face(_chars[i]).Metrics.AscentRatio);
        }

        var first = _glyphs.Count;
        var pen = x;
        for (var i = start; i < end; i++)
        {
            var c = _chars[i];
            var font = Face(c);
            var codepoint = Drawable(font, c.Codepoint);
            var advance = font.Metrics.Advance(codepoint, c.Size);
            if (clipRight && pen + advance - x > _box.X + 0.001f)
            {
                break;
            }

            if (codepoint != ' ')
            {
                var y = top + ascent - (c.Size * font.Metrics.AscentRatio);
                _glyphs.Add(new TextGlyph(codepoint, font, c.Size, pen, y, c.HasColor, c.Color));
            }

            pen += advance;
        }

        _lines.Add(new TextLine(first, _glyphs.Count - first, x, top, width, height));
    }

    /// <summary>Greedy breaking: at newlines always; with wrapping at the last space that fits, or inside a word wider than the line.</summary>
    private void BreakLines()
    {
        _breaks.Clear();
        var limit = _settings.Wrap && _box.X > 0f ? _box.X : float.PositiveInfinity;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        for (var i = 0; i < _chars.Count; i++)
        {
            var codepoint = _chars[i].Codepoint;
            if (codepoint == '\n')
            {
                _breaks.Add((lineStart, i));
                lineStart = i + 1;
                lineWidth = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = Advance(i);
            if (codepoint != ' ' && i > lineStart && lineWidth + advance > limit)
            {
                if (lastSpace >= lineStart)
                {
                    _breaks.Add((lineStart, lastSpace));
                    lineStart = lastSpace + 1;
                }
                else
                {
                    _breaks.Add((lineStart, i));
                    lineStart = i;
                }

                lineWidth = 0f;
                for (var j = lineStart; j < i; j++)
                {
                    lineWidth += Advance(j);
                }

                lastSpace = -1;
            }

            if (codepoint == ' ')
            {
                lastSpace = i;
            }

            lineWidth += advance;
        }

        _breaks.Add((lineStart, _chars.Count));
    }

    /// <summary>A line's width without its trailing spaces, so alignment ignores them.</summary>
    private float LineWidth(int start, int end)
    {
        while (end > start && _chars[end - 1].Codepoint is ' ' or '\r' or '\t')
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Advance(i);
        }

        return width;
    }

    private float LineHeight(int start, int end)
    {
        var size = end > start ? 0f : MathF.Max(0f, _settings.Size);
        for (var i = start; i < end; i++)
        {
            size = MathF.Max(size, _chars[i].Size);
        }

        return size * _settings.LineSpacing;
    }

    private float Advance(int index)
    {
        var c = _chars[index];
        var font = Face(c);
        return font.Metrics.Advance(Drawable(font, c.Codepoint), c.Size);
    }

    private Font Face(in StyledChar c) => _settings.Family.Face(c.Bold);

    /// <summary>The character drawn for <paramref name="codepoint"/>: a space for tabs and returns, '?' for what the face lacks.</summary>
    private static int Drawable(Font font, int codepoint) => codepoint switch
    {
        '\t' or '\r' => ' ',
        _ when font.Metrics.HasGlyph(codepoint) => codepoint,
        _ => '?',
    };
}
