using System.Globalization;

namespace Vantrel.Engine;

/// <summary>
/// Finds the language the user reads, from the same sources and in the same order as the C library's
/// message catalogues: the first of LC_ALL, LC_MESSAGES and LANG that is set decides the locale; when
/// it is not the neutral "C"/"POSIX" locale, the first usable entry of the colon-separated LANGUAGE
/// list takes precedence over it. The build runs with invariant globalization, so the runtime's
/// current culture carries no information on Linux; it is asked only when no variable is set (other
/// desktops).
/// </summary>
public static class SystemLocale
{
    /// <summary>The language of this process's environment, or null when none is known.</summary>
    public static LocaleTag? Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);

    /// <summary>
    /// The language given by the variables that <paramref name="getVariable"/> reads, else by
    /// <paramref name="cultureName"/>, else null.
    /// </summary>
    public static LocaleTag? Detect(Func<string, string?> getVariable, string? cultureName)
    {
        ArgumentNullException.ThrowIfNull(getVariable);
        var locale = FirstSet(getVariable, "LC_ALL", "LC_MESSAGES", "LANG");
        if (locale is null)
        {
            return LocaleTag.Parse(cultureName);
        }

        var localeTag = LocaleTag.Parse(locale);
        if (localeTag is null)
        {
            // The neutral locale switches translation off, whatever LANGUAGE says.
            return null;
        }

        var preferred = getVariable("LANGUAGE");
        if (!string.IsNullOrEmpty(preferred))
        {
            foreach (var entry in preferred.Split(':', StringSplitOptions.RemoveEmptyEntries))
            {
                var tag = LocaleTag.Parse(entry);
                if (tag is not null)
                {
                    return tag;
                }
            }
        }

        return localeTag;
    }

    private static string? FirstSet(Func<string, string?> getVariable, params string[] names)
    {
        foreach (var name in names)
        {
            var value = getVariable(name);
            if (!string.IsNullOrEmpty(value))
            {
                return value;
            }
        }

        return null;
    }
}
