namespace Vantrel.Common;

/// <summary>
/// One localized text: its code and its text in each language. A text may hold the two characters
/// backslash and n, which stand for a line break. Texts are never absent: a language left out of the
/// asset reads as the empty text.
/// </summary>
public sealed class LocalizationElement
{
    public string code = string.Empty;
    public string textEN_US = string.Empty;
    public string textZHT = string.Empty;
    public string textPL = string.Empty;
    public string textDE = string.Empty;
    public string textFR = string.Empty;
    public string textES = string.Empty;
    public string textPTBR = string.Empty;
    public string textKO = string.Empty;
    public string textRU = string.Empty;
    public string textJA = string.Empty;
    public string textIT = string.Empty;
    public string textZHS = string.Empty;

    /// <summary>The text in <paramref name="language"/>; the empty text for None or any value outside the languages.</summary>
    public string Localize(LocalizationService.Language language) => language switch
    {
        LocalizationService.Language.en_US => textEN_US,
        LocalizationService.Language.PL => textPL,
        LocalizationService.Language.DE => textDE,
        LocalizationService.Language.FR => textFR,
        LocalizationService.Language.ES => textES,
        LocalizationService.Language.PTBR => textPTBR,
        LocalizationService.Language.ZHT => textZHT,
        LocalizationService.Language.KO => textKO,
        LocalizationService.Language.RU => textRU,
        LocalizationService.Language.JA => textJA,
        LocalizationService.Language.IT => textIT,
        LocalizationService.Language.ZHS => textZHS,
        _ => string.Empty,
    };

    /// <summary>Sets the text in <paramref name="language"/>; None or any value outside the languages is ignored.</summary>
    public void SetText(LocalizationService.Language language, string value)
    {
        value ??= string.Empty;
        switch (language)
        {
            case LocalizationService.Language.en_US: textEN_US = value; break;
            case LocalizationService.Language.PL: textPL = value; break;
            case LocalizationService.Language.DE: textDE = value; break;
            case LocalizationService.Language.FR: textFR = value; break;
            case LocalizationService.Language.ES: textES = value; break;
            case LocalizationService.Language.PTBR: textPTBR = value; break;
            case LocalizationService.Language.ZHT: textZHT = value; break;
            case LocalizationService.Language.KO: textKO = value; break;
            case LocalizationService.Language.RU: textRU = value; break;
            case LocalizationService.Language.JA: textJA = value; break;
            case LocalizationService.Language.IT: textIT = value; break;
            case LocalizationService.Language.ZHS: textZHS = value; break;
        }
    }
}
