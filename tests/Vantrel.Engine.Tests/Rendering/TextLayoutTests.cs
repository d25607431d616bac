using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

/// <summary>Layout with the approximate face, whose advances are known: space 0.27, digits 0.54, 'i' 0.24 of the size.</summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// Without changes these settings neither wrap nor cut off text, and they leave tags as plain
    /// characters. Tests that need one of these turn it on themselves.
    /// </summary>
    private static readonly TextSettings _settings = new(FontLibrary.Approximate, 100f);

    /// <summary>
    /// Rebuilds a line's text from its slice of the layout's shared glyph array. Spaces are missing
    /// from the result because they have no glyph.
    /// </summary>
    private static string Line(TextLayout layout, int index)
    {
        var line = layout.Lines[index];
        var glyphs = layout.Glyphs.Slice(line.FirstGlyph, line.GlyphCount).ToArray();
        return string.Concat(glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint)));
    }

    [Fact]
    public void Advances_add_up_along_a_line()
    {
        var layout = TextLayout.Create("1 2i", _settings, Vector2.Zero);

        var xs = layout.Glyphs.ToArray().Select(g => g.X).ToArray();
        Assert.Equal(3, xs.Length);
        Assert.Equal(0f, xs[0], 3);
        // The '2' starts after a digit and a space, 54 + 27 = 81. The 'i' follows at 81 + 54 = 135
        // and ends at 135 + 24 = 159, the content width.
        Assert.Equal(81f, xs[1], 3);
        Assert.Equal(135f, xs[2], 3);
        Assert.Equal(159f, layout.ContentSize.X, 3);
        Assert.Equal(100f, layout.ContentSize.Y, 3);
    }

    [Theory]
    [InlineData(300f, new[] { "11 11", "11" })]      // "11 11" is 243 wide; the last word does not fit
    [InlineData(250f, new[] { "11 11", "11" })]
    [InlineData(200f, new[] { "11", "11", "11" })]
    [InlineData(100f, new[] { "1", "1", "1", "1", "1", "1" })] // words wider than the line break inside
    [InlineData(0f, new[] { "11 11 11" })]           // no width: no wrapping
    public void Wrapping_breaks_at_spaces_or_inside_long_words(float width, string[] expected)
    {
        // The whole text is 6 * 54 + 2 * 27 = 378 wide, so it fits none of the positive widths. A
        // single "11" takes 108, which fits in 200 but not in 100, where the word itself has to
        // split.
        var layout = TextLayout.Create("11 11 11", _settings with { Wrap = true }, new Vector2(width, 0f));

        // Spaces place no glyph, so each line reads without them.
        Assert.Equal(expected.Select(e => e.Replace(" ", string.Empty, StringComparison.Ordinal)), Enumerable.Range(0, layout.Lines.Length).Select(i => Line(layout, i)));
    }

    [Fact]
    public void Newlines_always_break_and_keep_empty_lines()
    {
        var layout = TextLayout.Create("1\n\n2", _settings, Vector2.Zero);

        Assert.Equal(3, layout.Lines.Length);
        // The empty middle line has no glyph but still takes its 100 units of height, so the '2'
        // sits at 200.
        Assert.Equal([0f, 200f], layout.Glyphs.ToArray().Select(g => g.Y).ToArray());
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.UpperCenter, 73f, 0f)]
    [InlineData(TextAlignment.UpperRight, 146f, 0f)]
    [InlineData(TextAlignment.MiddleLeft, 0f, 50f)]
    [InlineData(TextAlignment.MiddleCenter, 73f, 50f)]
    [InlineData(TextAlignment.MiddleRight, 146f, 50f)]
    [InlineData(TextAlignment.LowerLeft, 0f, 100f)]
    [InlineData(TextAlignment.LowerCenter, 73f, 100f)]
    [InlineData(TextAlignment.LowerRight, 146f, 100f)]
    public void Alignment_places_the_text_at_each_of_the_nine_anchors(TextAlignment alignment, float x, float y)
    {
        // "11 " is 108 wide plus a trailing space that alignment ignores.
        var layout = TextLayout.Create("11 ", _settings with { Alignment = alignment }, new Vector2(254f, 200f));

        // The free space is 254 - 108 = 146 across and 200 - 100 = 100 down. Centre and middle
        // take half of it, right and lower take all. Counting the trailing space would give 119
        // instead of 146.
        Assert.Equal(x, layout.Glyphs[0].X, 3);
        Assert.Equal(y, layout.Glyphs[0].Y, 3);
    }

    [Fact]
    public void Truncate_drops_lines_below_the_box_and_overflow_keeps_them()
    {
        // The three lines end at 100, 200 and 300, so only the third passes the box height of 250.
        var box = new Vector2(1000f, 250f);
        var truncated = TextLayout.Create("1\n2\n3", _settings with { Overflow = TextOverflow.Truncate }, box);
        var overflowing = TextLayout.Create("1\n2\n3", _settings, box);

        Assert.Equal(2, truncated.Lines.Length);
        Assert.Equal(3, overflowing.Lines.Length);
        Assert.Equal(300f, truncated.ContentSize.Y); // the content size is the whole text's
    }

    [Fact]
    public void Truncate_without_wrapping_drops_glyphs_past_the_right_edge()
    {
        var layout = TextLayout.Create("1111", _settings with { Overflow = TextOverflow.Truncate }, new Vector2(120f, 100f));
        // The digits end at 54, 108, 162 and 216. The third crosses the edge at 120, so two
        // remain.
        Assert.Equal(2, layout.Glyphs.Length);
    }

    [Fact]
    public void Rich_text_tags_set_bold_colour_and_size_and_nest()
    {
        var settings = _settings with { RichText = true };
        // The '4' lies inside all three tags and must be bold, red and size 50 at once. The '5'
        // comes after them and must be back to the base style, which shows that each closing tag
        // restores what was set before it.
        var layout = TextLayout.Create("1<b>2<color=#FF0000>3<size=50>4</size></color></b>5", settings, Vector2.Zero);

        var glyphs = layout.Glyphs.ToArray();
        Assert.Equal("12345", string.Concat(glyphs.Select(g => (char)g.Codepoint)));
        Assert.Equal([false, true, true, true, false], glyphs.Select(g => ReferenceEquals(g.Font, settings.Family.Bold)).ToArray());
        Assert.Equal([false, false, true, true, false], glyphs.Select(g => g.HasColor).ToArray());
        Assert.Equal([100f, 100f, 100f, 50f, 100f], glyphs.Select(g => g.Size).ToArray());
        Assert.Equal(Color.FromHex("#FF0000"), glyphs[2].Color);
    }

    [Fact]
    public void Smaller_glyphs_share_the_line_baseline()
    {
        var layout = TextLayout.Create("1<size=50>2</size>", _settings with { RichText = true }, Vector2.Zero);
        var ascent = ApproximateFontMetrics.Instance.AscentRatio;

        // Y is the top of a glyph, so adding its own size times the ascent ratio gives its
        // baseline. Equal tops would leave the smaller digit hanging too high.
        Assert.Equal(layout.Glyphs[0].Y + (100f * ascent), layout.Glyphs[1].Y + (50f * ascent), 3);
    }

    [Theory]
    [InlineData("<i>a</i>b", true, "ab")]
    [InlineData("a < b", true, "a<b")]
    [InlineData("a<b", true, "a<b")]
    [InlineData("x</b>y", true, "xy")]
    [InlineData("<color=nope>q</color>", true, "q")]
    [InlineData("<b>a</b>", false, "<b>a</b>")]
    public void Unknown_tags_are_stripped_and_stray_brackets_stay(string text, bool rich, string expected)
    {
        // With rich text on, an unknown tag, a closing tag without an opening one and a colour
        // that can't be read all vanish, while their text stays. A '<' that forms no tag is kept
        // as a character. With rich text off, nothing is parsed.
        var layout = TextLayout.Create(text, _settings with { RichText = rich }, Vector2.Zero);
        Assert.Equal(expected, string.Concat(layout.Glyphs.ToArray().Select(g => (char)g.Codepoint)));
    }

    [Fact]
    public void Characters_the_face_lacks_draw_as_a_question_mark()
    {
        var layout = TextLayout.Create("a\u0001b", _settings, Vector2.Zero);
        // The control character keeps its place between 'a' and 'b', so the replacement is found
        // at index 1.
        Assert.Equal('?', (char)layout.Glyphs[1].Codepoint);
    }

    [Fact]
    public void Layout_is_rebuilt_only_when_text_settings_or_box_change()
    {
        var layout = new TextLayout();
        var box = new Vector2(200f, 100f);
        layout.Update("Coins 12", _settings, box);
        layout.Update(string.Concat("Coins ", "12"), _settings, box); // equal text, another string
        Assert.Equal(1, layout.BuildCount);

        // Update returns true when it rebuilds. Each of these three calls changes one input
        // against the call before it, and together with the first build that makes 4.
        Assert.True(layout.Update("Coins 13", _settings, box));
        Assert.True(layout.Update("Coins 13", _settings with { Size = 40f }, box));
        Assert.True(layout.Update("Coins 13", _settings with { Size = 40f }, box + Vector2.One));
        Assert.Equal(4, layout.BuildCount);
    }
}
