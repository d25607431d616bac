using System.Globalization;

namespace Vantrel.Engine;

/// <summary>
/// Reads console words as command arguments, in the invariant culture and strictly: the whole word
/// must be a value of the parameter's type ("12abc", "1,5" and out-of-range numbers are refused).
/// </summary>
internal static class ConsoleArguments
{
    public static bool IsSupported(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string);

    /// <summary>The value of <paramref name="word"/> for <paramref name="type"/>, or an explanation of why there is none.</summary>
    public static bool TryConvert(string word, Type type, out object? value, out string problem)
    {
        problem = string.Empty;
        value = null;
        if (type == typeof(string))
        {
            value = word;
            return true;
        }

        if (type == typeof(int))
        {
            var ok = int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number);
            value = number;
            problem = ok ? problem : "a whole number from -2147483648 to 2147483647";
            return ok;
        }

        if (type == typeof(float))
        {
            // Texts beyond the float range parse as infinities; a command never wants one.
            var ok = float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number);
            value = number;
            problem = ok ? problem : "a finite number such as 1.5";
            return ok;
        }

        if (type == typeof(bool))
        {
            bool? flag = word.ToLowerInvariant() switch
            {
                "true" or "1" or "yes" or "on" => true,
                "false" or "0" or "no" or "off" => false,
                _ => null,
            };
            value = flag;
            problem = flag is null ? "true or false" : problem;
            return flag is not null;
        }

        throw new ArgumentOutOfRangeException(nameof(type), type, "Not a console argument type.");
    }

    /// <summary>The name of a parameter type as the console shows it.</summary>
    public static string TypeName(Type type) =>
        type == typeof(int) ? "int" : type == typeof(float) ? "float" : type == typeof(bool) ? "bool" : "string";
}
