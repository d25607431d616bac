namespace Vantrel.Common;

/// <summary>The localized texts of the game, one element a code, in authored order.</summary>
public sealed class LocalizationStorage
{
    public List<LocalizationElement> localizations = [];
}
