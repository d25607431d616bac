/*
 * Builds a localization service for tests through the real installer and injection container. The
 * constructor fills the preferences first, then binds the environment and storage, installs,
 * builds and resolves, so the service sees a stored language from its start. Tests read the
 * outcome through the service and the stored value.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;
using Language = Vantrel.Common.LocalizationService.Language;

namespace Vantrel.Game.Tests.Localization;

/// <summary>A localization service installed the way the game installs it, over an in-memory preference store and a chosen system language.</summary>
internal sealed class LocalizationFixture
{
    public LocalizationFixture(
        string? systemLanguage = "en-US",
        Language defaultLanguage = Language.en_US,
        Language[]? supported = null,
        Action<PreferenceStore>? preferences = null,
        params LocalizationElement[] elements)
    {
        // This must run before the service is created, or a test's stored language would come too
        // late for start-up.
        preferences?.Invoke(Preferences);
        var container = new InjectionContainer();
        container.Bind<ApplicationEnvironment>().ToInstance(new ApplicationEnvironment(
            "Reelbound", Path.GetTempPath(), PlatformKind.LinuxDesktop, LocaleTag.Parse(systemLanguage), new RecordingUrlLauncher()));
        container.Bind<IStorageService>().ToInstance(new PreferenceStorage(Preferences));
        container.Install(new LocalizationInstaller
        {
            defaultLanguage = defaultLanguage,
            supportedLanguages = [.. supported ?? [Language.en_US, Language.PL]],
            localizationStorage = new LocalizationStorage { localizations = [.. elements] },
        });
        container.Build();
        Service = container.Resolve<LocalizationService>();
    }

    public PreferenceStore Preferences { get; } = PreferenceStore.CreateInMemory();

    public LocalizationService Service { get; }

    /// <summary>
    /// Null means that nothing was stored, which keeps a missing key apart from a stored number.
    /// </summary>
    public int? StoredLanguage => Preferences.HasKey(LocalizationService.saveKey) ? Preferences.GetInt(LocalizationService.saveKey, -1) : null;

    public static LocalizationElement Element(string code, string english, string polish = "") =>
        new() { code = code, textEN_US = english, textPL = polish };
}
