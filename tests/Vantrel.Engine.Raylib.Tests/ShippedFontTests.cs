/*
 * Reads the font files in the Fonts folder beside the test binaries, through FontLibrary for the
 * default family and through TrueTypeMetrics.Parse for files cut short. No window is opened, so
 * these tests stay out of the window collection.
 */
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>The shipped typeface reaches the output folder and its metrics are read correctly.</summary>
public sealed class ShippedFontTests
{
    private static readonly string _fonts = Path.Combine(AppContext.BaseDirectory, "Fonts");

    [Fact]
    public void Default_family_is_the_shipped_file_with_its_licence_beside_it()
    {
        var family = FontLibrary.Default;

        // The type shows that the metrics were parsed from a font file and are not another kind of
        // metrics.
        Assert.IsType<TrueTypeMetrics>(family.Regular.Metrics);
        Assert.NotSame(family.Regular, family.Bold);
        Assert.EndsWith(FontLibrary.BoldFileName, family.Bold.FilePath, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(_fonts, "LICENSE-DejaVu.txt")));
    }

    [Theory]
    [InlineData('A')]
    [InlineData('ą')] // Polish
    [InlineData('å')] // Swedish
    [InlineData('Ж')] // Cyrillic
    [InlineData('€')]
    [InlineData('★')]
    public void Characters_of_the_supported_languages_have_glyphs(char c)
    {
        Assert.True(FontLibrary.Default.Regular.Metrics.HasGlyph(c));
        // Bold is a file of its own, so it could lack a glyph that the regular face has.
        Assert.True(FontLibrary.Default.Bold.Metrics.HasGlyph(c));
    }

    [Fact]
    public void Metrics_have_the_faces_proportions()
    {
        var regular = FontLibrary.Default.Regular.Metrics;
        var bold = FontLibrary.Default.Bold.Metrics;

        // Figures are tabular, so counting numbers do not jitter.
        Assert.All("0123456789", d => Assert.Equal(regular.AdvanceRatio('0'), regular.AdvanceRatio(d)));
        // Letters of different widths show that the equal figures above are not just the result of
        // one width for everything.
        Assert.True(regular.AdvanceRatio('i') < regular.AdvanceRatio('m'));
        Assert.True(bold.AdvanceRatio('a') > regular.AdvanceRatio('a'));
        Assert.InRange(regular.AscentRatio, 0.7f, 0.85f);
        // A control character has no glyph, which shows that HasGlyph can also say no.
        Assert.False(regular.HasGlyph(0x1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(4000)]
    public void Truncated_font_files_fail_as_invalid_data(int length)
    {
        // The lengths give an empty file, a bare 12-byte header without its table directory, and a
        // file that breaks off further on.
        var bytes = File.ReadAllBytes(Path.Combine(_fonts, FontLibrary.RegularFileName)).AsSpan(0, length).ToArray();
        Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Parse(bytes));
    }
}
