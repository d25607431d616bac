namespace Vantrel.Engine;

/// <summary>
/// A language with an optional script and region, as the system reports it ("pl-PL", "zh-Hant-TW",
/// "pt-BR", "de"). Language is lower case, script title case and region upper case, so tags compare
/// with plain equality.
/// </summary>
public sealed record LocaleTag
{
    private LocaleTag(string language, string? script, string? region)
    {
        Language = language;
        Script = script;
        Region = region;
    }

    /// <summary>The ISO 639 language code, two or three lower-case letters.</summary>
    public string Language { get; }

    /// <summary>The ISO 15924 script ("Hant", "Latn"), or null.</summary>
    public string? Script { get; }

    /// <summary>The ISO 3166 region ("TW") or UN M.49 area ("419"), or null.</summary>
    public string? Region { get; }

    /// <summary>The tag in its hyphenated form: language, then script, then region.</summary>
    public string Name => string.Join('-', new[] { Language, Script, Region }.Where(p => p is not null));

    public override string ToString() => Name;

    /// <summary>
    /// Reads a POSIX locale name ("zh_TW.UTF-8", "sr_RS@latin") or a hyphenated tag ("zh-Hant-TW").
    /// The encoding is ignored; the modifiers "latin" and "cyrillic" give a script. Returns null for
    /// the neutral locales "C" and "POSIX", the empty text and anything that does not start with a
    /// two- or three-letter language code.
    /// </summary>
    public static LocaleTag? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var name = text.Trim();
        string? script = null;
        var at = name.IndexOf('@', StringComparison.Ordinal);
        if (at >= 0)
        {
            script = ScriptOfModifier(name[(at + 1)..]);
            name = name[..at];
        }

        var dot = name.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0)
        {
            name = name[..dot];
        }

        var parts = name.Split('_', '-');
        var language = parts[0];
        if (!IsLetters(language, 2, 3) || language is "C" or "POSIX")
        {
            return null;
        }

        string? region = null;
        foreach (var part in parts.Skip(1))
        {
            if (script is null && region is null && IsLetters(part, 4, 4))
            {
                script = char.ToUpperInvariant(part[0]) + part[1..].ToLowerInvariant();
            }
            else if (region is null && (IsLetters(part, 2, 2) || IsDigits(part, 3)))
            {
                region = part.ToUpperInvariant();
            }
            else
            {
                // Variants and extensions ("valencia", "u-nu-latn") do not change the language.
                break;
            }
        }

        return new LocaleTag(language.ToLowerInvariant(), script, region);
    }

    private static string? ScriptOfModifier(string modifier) => modifier.ToLowerInvariant() switch
    {
        "latin" => "Latn",
        "cyrillic" => "Cyrl",
        "devanagari" => "Deva",
        _ => null,
    };

    private static bool IsLetters(string text, int min, int max) =>
        text.Length >= min && text.Length <= max && text.All(char.IsAsciiLetter);

    private static bool IsDigits(string text, int length) => text.Length == length && text.All(char.IsAsciiDigit);
}
