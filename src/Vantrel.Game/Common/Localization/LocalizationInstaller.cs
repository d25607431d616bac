using Vantrel.Content;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// The installer asset of localization: the default and supported languages and the texts, bound
/// for <see cref="LocalizationService"/>, which it binds as one instance made at its first request.
/// </summary>
public sealed class LocalizationInstaller : Installer, IValidatedConfig
{
    public LocalizationService.Language defaultLanguage = LocalizationService.Language.en_US;

    public List<LocalizationService.Language> supportedLanguages = [LocalizationService.Language.en_US];

    public LocalizationStorage? localizationStorage;

    /// <summary>The texts must be named, and the default language must be a real one.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Require(localizationStorage is not null, nameof(localizationStorage), "must name the localization texts");
        check.Require(defaultLanguage != LocalizationService.Language.None, nameof(defaultLanguage), "must be a language, not None");
    }

    /// <summary>Binds, in this order: the supported languages, the default language, the service (made at its first request), the texts.</summary>
    /// <exception cref="InvalidOperationException">No texts are set.</exception>
    public override void InstallBindings()
    {
        var storage = localizationStorage ?? throw new InvalidOperationException($"The {nameof(LocalizationInstaller)} has no {nameof(localizationStorage)}.");
        Container.Bind<List<LocalizationService.Language>>().ToInstance(supportedLanguages);
        Container.Bind<LocalizationService.Language>().ToInstance(defaultLanguage);
        Container.Bind<LocalizationService>().AsSingle();
        Container.Bind<LocalizationStorage>().ToInstance(storage);
    }
}
