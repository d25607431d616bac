using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// The current language and the lookup of texts by code. The language is the one stored in the
/// preferences, reduced to the supported languages; on the very first start it is derived from the
/// system's language and stored. Setting <see cref="CurrentLanguage"/> stores it and calls
/// <see cref="OnLanguageChange"/>, so every live label refreshes at once.
/// </summary>
/// <remarks>
/// Injected in this order: the fields (default and supported languages, the environment), then
/// <see cref="Initialize"/>. A code the texts lack never fails: it yields a fallback text. Main thread only.
/// </remarks>
public sealed partial class LocalizationService
{
    /// <summary>The preference key of the chosen language (an int, the <see cref="Language"/> value).</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established name of the language's stored key")]
    public const string saveKey = "vtr.language.current";

    private const string MissingCodePrefix = "[no code]";

    private static readonly Action _noChange = static () => { };

    /// <summary>The language the texts fall back to, and the one used where the chosen one is not supported.</summary>
    [Injected]
    public Language defaultLanguage;

    /// <summary>The languages a player can be shown.</summary>
    [Injected]
    public List<Language> supportedLanguages = [];

    [Injected]
    private ApplicationEnvironment _environment = null!;

    private IStorageService _storageService = null!;
    private LocalizationStorage _localizationStorage = null!;
    private Dictionary<string, LocalizationElement>? _localizations;
    private Action _onLanguageChange = _noChange;

    /// <summary>Called after every change of <see cref="CurrentLanguage"/>; never null (setting null, or removing the last callback, leaves a callback that does nothing).</summary>
    [AllowNull]
    public Action OnLanguageChange
    {
        get => _onLanguageChange;
        set => _onLanguageChange = value ?? _noChange;
    }

    /// <summary>The stored language reduced to the supported ones; setting it stores it and notifies no one.</summary>
    public Language ManualLanguage
    {
        get => SupportedLanguage((Language)_storageService.GetInt(saveKey, (int)defaultLanguage));
        set => _storageService.SetInt(saveKey, (int)value);
    }

    /// <summary>
    /// The language texts are shown in: the stored one when it is not None, else the system's
    /// language when the table knows it, else <see cref="defaultLanguage"/>. Setting it stores the
    /// language and calls <see cref="OnLanguageChange"/>.
    /// </summary>
    public Language CurrentLanguage
    {
        get
        {
            var manual = ManualLanguage;
            if (manual != Language.None)
            {
                return SupportedLanguage(manual);
            }

            var mapped = MapSystemLanguage(_environment.SystemLanguage);
            return mapped != Language.None ? SupportedLanguage(mapped) : defaultLanguage;
        }

        set
        {
            ManualLanguage = value;
            OnLanguageChange();
        }
    }

    /// <summary>Every code of the texts, in a new list.</summary>
    public List<string> Tags => [.. Localizations.Keys];

    private Dictionary<string, LocalizationElement> Localizations => _localizations ??= BuildDictionary();

    /// <summary>
    /// Keeps the storage and the texts, marks the language key as one not to synchronise, stores the
    /// system's language on the very first start (None when the table does not know it) and builds the lookup.
    /// </summary>
    [Injected]
    public void Initialize(IStorageService storageService, LocalizationStorage localizationStorage)
    {
        ArgumentNullException.ThrowIfNull(storageService);
        ArgumentNullException.ThrowIfNull(localizationStorage);
        _storageService = storageService;
        _localizationStorage = localizationStorage;
        _storageService.SetDontSync(saveKey);
        if (!_storageService.HasKey(saveKey))
        {
            ManualLanguage = MapSystemLanguage(_environment.SystemLanguage);
        }

        RecalculateLocalizationDictionary();
    }

    /// <summary>The language of the table for a system language: by its language code, Chinese by its script or region; None for any other or none.</summary>
    public static Language MapSystemLanguage(LocaleTag? language) => language?.Language switch
    {
        "en" => Language.en_US,
        "pl" => Language.PL,
        "de" => Language.DE,
        "fr" => Language.FR,
        "es" => Language.ES,
        "pt" => Language.PTBR,
        "ko" => Language.KO,
        "ru" => Language.RU,
        "ja" => Language.JA,
        "it" => Language.IT,
        "zh" => IsTraditionalChinese(language) ? Language.ZHT : Language.ZHS,
        _ => Language.None,
    };

    /// <summary><paramref name="lang"/> when it is supported, else <see cref="defaultLanguage"/>.</summary>
    public Language SupportedLanguage(Language lang) => supportedLanguages.Contains(lang) ? lang : defaultLanguage;

    /// <summary>The name a language goes by in itself; "NONE" for None and any value outside the languages.</summary>
    public static string GetLanguageText(Language language) => language switch
    {
        Language.en_US => "ENGLISH",
        Language.PL => "POLSKI",
        Language.DE => "DEUTSCH",
        Language.FR => "FRANÇAIS",
        Language.ES => "ESPAŃOL",
        Language.PTBR => "PORTUGUÊS",
        Language.ZHT => "中國傳統的",
        Language.KO => "한국어",
        Language.RU => "Русский",
        Language.JA => "日本語",
        Language.IT => "ITALIANO",
        Language.ZHS => "中文简体",
        _ => "NONE",
    };

    /// <summary>Rebuilds the lookup from the texts: elements without a code are skipped, and of several with one code the first wins.</summary>
    public void RecalculateLocalizationDictionary() => _localizations = BuildDictionary();

    /// <summary>The text of <paramref name="code"/> in the current language; "" for no code, "[no code]" and the code when it is unknown.</summary>
    public string GetLocalizedText(string? code) =>
        string.IsNullOrEmpty(code) ? string.Empty : GetLocalizedText(code, CurrentLanguage, MissingCodePrefix + code);

    /// <summary>The text of <paramref name="code"/> in <paramref name="language"/>; "" for no code, "[no code]" and the code when it is unknown.</summary>
    public string GetLocalizedText(string? code, Language language) =>
        string.IsNullOrEmpty(code) ? string.Empty : GetLocalizedText(code, language, MissingCodePrefix + code);

    /// <summary>The text of <paramref name="code"/> in the current language; "" for no code, <paramref name="defaultText"/> when it is unknown.</summary>
    public string GetLocalizedText(string? code, string defaultText) =>
        string.IsNullOrEmpty(code) ? string.Empty : GetLocalizedText(code, CurrentLanguage, defaultText);

    /// <summary>
    /// The text of <paramref name="code"/> in <paramref name="language"/>, each backslash-n pair made
    /// a line break (the empty text when that language has none); <paramref name="defaultText"/> when
    /// the code is unknown.
    /// </summary>
    public string GetLocalizedText(string? code, Language language, string defaultText) =>
        code is not null && Localizations.TryGetValue(code, out var element)
            ? element.Localize(language).Replace("\\n", "\n", StringComparison.Ordinal)
            : defaultText;

    /// <summary>
    /// The text of <paramref name="code"/> in the current language with its numbered placeholders
    /// ("{0}", "{1:0.0}") filled from <paramref name="arguments"/>, numbers in the invariant culture.
    /// A text whose placeholders do not fit the arguments is returned unformatted, with a warning.
    /// </summary>
    public string GetLocalizedTextFormatted(string? code, params object?[] arguments)
    {
        var text = GetLocalizedText(code);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, arguments ?? []);
        }
        catch (FormatException)
        {
            Log.Warning($"The localized text of '{code}' does not fit its {arguments?.Length ?? 0} argument(s) and is shown unformatted: \"{text}\"");
            return text;
        }
    }

    private Dictionary<string, LocalizationElement> BuildDictionary()
    {
        var dictionary = new Dictionary<string, LocalizationElement>(StringComparer.Ordinal);
        foreach (var element in _localizationStorage?.localizations ?? [])
        {
            if (!string.IsNullOrEmpty(element.code))
            {
                dictionary.TryAdd(element.code, element);
            }
        }

        return dictionary;
    }

    private static bool IsTraditionalChinese(LocaleTag tag) =>
        tag.Script == "Hant" || (tag.Script is null && tag.Region is "TW" or "HK" or "MO");
}
