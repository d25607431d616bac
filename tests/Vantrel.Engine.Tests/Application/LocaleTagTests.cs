/*
 * Checks that LocaleTag reads both POSIX locale names and hyphenated tags into language, script
 * and region, and gives null for text that names no locale.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Application;

public class LocaleTagTests
{
    [Theory]
    [InlineData("pl_PL.UTF-8", "pl", null, "PL", "pl-PL")]
    [InlineData("zh_TW.UTF-8", "zh", null, "TW", "zh-TW")]
    [InlineData("zh-Hant-HK", "zh", "Hant", "HK", "zh-Hant-HK")]
    [InlineData("ZH-hans", "zh", "Hans", null, "zh-Hans")]
    [InlineData("sr_RS@latin", "sr", "Latn", "RS", "sr-Latn-RS")]
    [InlineData("de_DE.ISO-8859-15@euro", "de", null, "DE", "de-DE")]
    [InlineData("es-419", "es", null, "419", "es-419")]
    [InlineData("ca_ES_valencia", "ca", null, "ES", "ca-ES")]
    [InlineData("sv", "sv", null, null, "sv")]
    [InlineData(" fil_PH ", "fil", null, "PH", "fil-PH")]
    public void System_names_read_as_tags(string text, string language, string? script, string? region, string name)
    {
        var tag = LocaleTag.Parse(text);

        Assert.NotNull(tag);
        Assert.Equal((language, script, region, name), (tag.Language, tag.Script, tag.Region, tag.Name));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("C")]
    [InlineData("C.UTF-8")]
    [InlineData("POSIX")]
    [InlineData("english")]
    [InlineData("e1_US")]
    public void Neutral_or_malformed_names_give_no_tag(string? text) => Assert.Null(LocaleTag.Parse(text));

    /// <summary>
    /// Equality compares the parsed parts, not the text they came from.
    /// </summary>
    [Fact]
    public void Tags_of_the_same_locale_are_equal() =>
        Assert.Equal(LocaleTag.Parse("pt_BR.utf8"), LocaleTag.Parse("pt-br"));
}
