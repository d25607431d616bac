/*
 * Checks the localization data that `LocalizationAssets` loads for completeness: English texts,
 * unique codes, the constants of `CommonLocalizationKeys` and the language settings.
 */
using Vantrel.Common;
using Language = Vantrel.Common.LocalizationService.Language;

namespace Vantrel.Game.Tests.Localization;

public sealed class ShippedLocalizationTests
{
    private readonly LocalizationInstaller _installer = LocalizationAssets.LoadInstaller();

    [Fact]
    public void Every_shipped_text_has_its_English_and_every_shared_code_is_there()
    {
        var elements = _installer.localizationStorage!.localizations;
        // `GetRawConstantValue` works on constants only, so a public field of another kind in the
        // key class breaks this test.
        var codes = typeof(CommonLocalizationKeys).GetFields().Select(f => (string)f.GetRawConstantValue()!).ToArray();

        // The fixed count keeps the check below from passing on an empty list; adding or removing
        // a key means changing it.
        Assert.Equal(80, codes.Length);
        Assert.All(elements, e => Assert.NotEmpty(e.textEN_US));
        Assert.Empty(codes.Except(elements.Select(e => e.code)));
        Assert.Equal(elements.Count, elements.Select(e => e.code).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void The_default_language_is_English_and_is_supported()
    {
        Assert.Equal(Language.en_US, _installer.defaultLanguage);
        Assert.Contains(Language.en_US, _installer.supportedLanguages);
        Assert.DoesNotContain(Language.None, _installer.supportedLanguages);
    }
}
