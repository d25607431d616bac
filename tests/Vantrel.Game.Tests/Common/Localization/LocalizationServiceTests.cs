/*
 * Checks how the localization service chooses, stores and announces its language, and how it looks
 * up and formats texts. Most tests build a LocalizationFixture with a system language, stored
 * preference or text elements, then read the service. The stored language and the current one are
 * checked apart, because the service reduces an unsupported choice to the default when it is read.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Language = Vantrel.Common.LocalizationService.Language;

namespace Vantrel.Game.Tests.Localization;

public sealed class LocalizationServiceTests
{
    [Theory]
    [InlineData("pl-PL", Language.PL, Language.PL)]
    [InlineData("en-GB", Language.en_US, Language.en_US)]
    [InlineData("sv-SE", Language.None, Language.en_US)]
    [InlineData(null, Language.None, Language.en_US)]
    [InlineData("de-DE", Language.DE, Language.en_US)]
    public void The_first_start_stores_the_mapped_system_language_and_reduces_it_to_the_supported_ones(string? system, Language stored, Language current)
    {
        var fixture = new LocalizationFixture(system);

        Assert.Equal((int)stored, fixture.StoredLanguage);
        Assert.Equal(current, fixture.Service.CurrentLanguage);
    }

    [Fact]
    public void A_stored_language_wins_over_the_system_language_and_is_not_rewritten()
    {
        // The system language is Polish, so an English result can only come from the stored value.
        var fixture = new LocalizationFixture("pl-PL", preferences: p => p.SetInt(LocalizationService.saveKey, (int)Language.en_US));

        Assert.Equal((int)Language.en_US, fixture.StoredLanguage);
        Assert.Equal(Language.en_US, fixture.Service.CurrentLanguage);
    }

    [Theory]
    [InlineData((int)Language.DE)]
    [InlineData(99)]
    [InlineData(-3)]
    public void A_stored_language_that_is_unsupported_or_no_language_at_all_reads_as_the_default(int stored)
    {
        // Polish is supported and is the system language, so English shows that a bad stored value
        // leads to the default and not to the system language.
        var fixture = new LocalizationFixture("pl-PL", preferences: p => p.SetInt(LocalizationService.saveKey, stored));

        Assert.Equal(Language.en_US, fixture.Service.ManualLanguage);
        Assert.Equal(Language.en_US, fixture.Service.CurrentLanguage);
    }

    [Fact]
    public void With_None_supported_a_stored_None_follows_the_system_language()
    {
        // The stored None is allowed by the list, so the service looks at the system language and
        // finds Polish.
        var polish = new LocalizationFixture("pl-PL", supported: [Language.en_US, Language.PL, Language.None],
            preferences: p => p.SetInt(LocalizationService.saveKey, (int)Language.None));
        // Swedish maps to None, which leaves the default. Polish is returned although it is not in
        // this supported list.
        var swedish = new LocalizationFixture("sv-SE", defaultLanguage: Language.PL, supported: [Language.en_US, Language.None]);

        Assert.Equal(Language.PL, polish.Service.CurrentLanguage);
        Assert.Equal(Language.PL, swedish.Service.CurrentLanguage);
    }

    [Theory]
    [InlineData("en-US", Language.en_US)]
    [InlineData("pl", Language.PL)]
    [InlineData("de-AT", Language.DE)]
    [InlineData("fr-CA", Language.FR)]
    [InlineData("es-419", Language.ES)]
    [InlineData("pt-PT", Language.PTBR)]
    [InlineData("ko-KR", Language.KO)]
    [InlineData("ru-RU", Language.RU)]
    [InlineData("ja-JP", Language.JA)]
    [InlineData("it-IT", Language.IT)]
    [InlineData("zh-Hant", Language.ZHT)]
    [InlineData("zh_TW.UTF-8", Language.ZHT)]
    [InlineData("zh-HK", Language.ZHT)]
    [InlineData("zh-Hans-TW", Language.ZHS)]
    [InlineData("zh-CN", Language.ZHS)]
    [InlineData("zh", Language.ZHS)]
    [InlineData("sv-SE", Language.None)]
    [InlineData(null, Language.None)]
    public void System_languages_map_by_their_table(string? system, Language expected)
    {
        Assert.Equal(expected, LocalizationService.MapSystemLanguage(LocaleTag.Parse(system)));
    }

    [Theory]
    [InlineData(Language.en_US, "ENGLISH")]
    [InlineData(Language.ES, "ESPAŃOL")]
    [InlineData(Language.RU, "Русский")]
    [InlineData(Language.ZHT, "中國傳統的")]
    [InlineData(Language.None, "NONE")]
    [InlineData((Language)42, "NONE")]
    public void Languages_are_named_in_themselves(Language language, string name)
    {
        Assert.Equal(name, LocalizationService.GetLanguageText(language));
    }

    [Fact]
    public void Lookups_take_the_first_of_duplicate_codes_make_line_breaks_and_fall_back_for_missing_codes()
    {
        var service = new LocalizationFixture(elements:
        [
            LocalizationFixture.Element("play", "Play", "Graj"),
            LocalizationFixture.Element("play", "Second"),
            LocalizationFixture.Element("two_lines", "one\\ntwo"),
            LocalizationFixture.Element("", "skipped"),
        ]).Service;

        Assert.Equal("Play", service.GetLocalizedText("play"));
        Assert.Equal("Graj", service.GetLocalizedText("play", Language.PL));
        Assert.Equal("one\ntwo", service.GetLocalizedText("two_lines"));
        Assert.Equal("[no code]bonus", service.GetLocalizedText("bonus"));
        // Codes are case-sensitive, so "Play" does not find "play".
        Assert.Equal("[no code]Play", service.GetLocalizedText("Play"));
        // A string as second argument is the text to return for a missing code, in place of the
        // marked code.
        Assert.Equal("fallback", service.GetLocalizedText("bonus", "fallback"));
        Assert.Equal(string.Empty, service.GetLocalizedText(""));
        // The code exists but has no German text, which gives an empty string and not the
        // missing-code marker.
        Assert.Equal(string.Empty, service.GetLocalizedText("two_lines", Language.DE));
        Assert.Equal(string.Empty, service.GetLocalizedText("play", Language.None));
        Assert.Equal(["play", "two_lines"], service.Tags.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_current_language_decides_the_lookup_and_a_change_is_stored_and_announced()
    {
        var fixture = new LocalizationFixture(elements: [LocalizationFixture.Element("play", "Play", "Graj")]);
        var announced = 0;
        // The listener joins after start-up, so the count covers only the change made below.
        fixture.Service.OnLanguageChange += () => announced++;

        fixture.Service.CurrentLanguage = Language.PL;

        Assert.Equal(1, announced);
        Assert.Equal((int)Language.PL, fixture.StoredLanguage);
        Assert.Equal("Graj", fixture.Service.GetLocalizedText("play"));
    }

    [Fact]
    public void Removing_the_last_listener_leaves_a_language_change_callback_that_does_nothing()
    {
        var service = new LocalizationFixture().Service;
        Action listener = () => { };
        service.OnLanguageChange = listener;
        // Removing a delegate's sole entry gives null in C#, yet the callback must read as
        // non-null so that the language change can still invoke it.
        service.OnLanguageChange -= listener;

        service.CurrentLanguage = Language.PL;

        Assert.NotNull(service.OnLanguageChange);
    }

    [Theory]
    [InlineData("score", "Score: {0}", new object[] { 12 }, "Score: 12")]
    [InlineData("ratio", "{0:0.00}x", new object[] { 1.5f }, "1.50x")]
    [InlineData("missing_args", "{0} of {1}", new object[] { 3 }, "{0} of {1}")]
    [InlineData("broken", "Score: {0", new object[] { 3 }, "Score: {0")]
    [InlineData("absent", null, new object[] { 3 }, "[no code]absent")]
    public void Formatted_texts_fill_their_placeholders_or_stay_unformatted_with_a_warning(string code, string? english, object[] arguments, string expected)
    {
        // A null English text stands for a code with no element at all.
        LocalizationElement[] elements = english is null ? [] : [LocalizationFixture.Element(code, english)];
        var service = new LocalizationFixture(elements: elements).Service;
        using var log = Log.Capture();

        var text = service.GetLocalizedTextFormatted(code, arguments);

        Assert.Equal(expected, text);
        var warned = log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains(code, StringComparison.Ordinal));
        // A warning naming the code is expected just where the raw text came back from an existing
        // element. The absent code has no placeholders in its marker text, so it formats without
        // one.
        Assert.Equal(english is not null && expected == english, warned);
    }

    [Fact]
    public void An_element_ignores_texts_for_no_language_and_reads_them_as_empty()
    {
        var element = new LocalizationElement { code = "x" };

        element.SetText(Language.KO, "한");
        element.SetText(Language.None, "none");
        // The number 20 is treated as no language, so the text is dropped without an exception and
        // reads back as empty.
        element.SetText((Language)20, "out");

        Assert.Equal("한", element.Localize(Language.KO));
        Assert.Equal(string.Empty, element.Localize(Language.None));
        Assert.Equal(string.Empty, element.Localize((Language)20));
    }
}
