using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.DevGui;

/// <summary>
/// The laid-out texts of the GUI, kept between frames by text, size and weight, so a text shown
/// again costs one lookup. Texts not used for <see cref="KeepFrames"/> frames are dropped and their
/// layouts reused for new texts, so steady drawing allocates nothing.
/// </summary>
internal sealed class GuiTextCache
{
    public const int KeepFrames = 120;

    private readonly Dictionary<(string Text, float Size, bool Bold, float Wrap), Entry> _entries = [];
    private readonly Stack<TextLayout> _free = new();
    private readonly List<(string Text, float Size, bool Bold, float Wrap)> _stale = [];
    private readonly FontFamily _family;
    private int _frame;

    public GuiTextCache(FontFamily family)
    {
        _family = family;
    }

    public int Count => _entries.Count;

    /// <summary>
    /// The layout of <paramref name="text"/>, lines left-aligned: broken at each line break and,
    /// when <paramref name="wrapWidth"/> is positive, wherever a line would grow wider than that.
    /// </summary>
    public TextLayout Get(string text, float size, bool bold, float wrapWidth = 0f)
    {
        wrapWidth = wrapWidth > 0f ? wrapWidth : 0f;
        var key = (text, size, bold, wrapWidth);
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Layout;
        }

        var layout = _free.Count > 0 ? _free.Pop() : new TextLayout();
        layout.Update(text, new TextSettings(_family, size, Wrap: wrapWidth > 0f, Bold: bold), new Vector2(wrapWidth, 0f));
        _entries[key] = new Entry(layout, _frame);
        return layout;
    }

    public Vector2 Measure(string text, float size, bool bold, float wrapWidth = 0f) => Get(text, size, bold, wrapWidth).ContentSize;

    /// <summary>The width of the characters of a single line, summed from the face's advances as layout places them.</summary>
    public float Width(ReadOnlySpan<char> text, float size, bool bold)
    {
        var metrics = _family.Face(bold).Metrics;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = (int)text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            width += metrics.Advance(metrics.HasGlyph(codepoint) ? codepoint : '?', size);
        }

        return width;
    }

    /// <summary>Ends a frame: every <see cref="KeepFrames"/> frames, drops what was not used since the last sweep.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % KeepFrames != 0)
        {
            return;
        }

        _stale.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > KeepFrames)
            {
                _stale.Add(key);
            }
        }

        foreach (var key in _stale)
        {
            _free.Push(_entries[key].Layout);
            _entries.Remove(key);
        }

        _stale.Clear();
    }

    private sealed class Entry(TextLayout layout, int lastUsed)
    {
        public TextLayout Layout { get; } = layout;

        public int LastUsed { get; set; } = lastUsed;
    }
}
