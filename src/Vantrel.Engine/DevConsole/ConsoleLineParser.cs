using System.Text;

namespace Vantrel.Engine;

/// <summary>
/// Splits a console line into words. Words are separated by white space. Inside double quotes white
/// space is kept and <c>\"</c> and <c>\\</c> stand for a quote and a backslash; inside single quotes
/// everything is kept as written. Quotes may join parts of one word (<c>a"b c"</c> is <c>ab c</c>),
/// and <c>""</c> is an empty word. A backslash outside quotes is an ordinary character.
/// </summary>
public static class ConsoleLineParser
{
    /// <summary>The words of <paramref name="line"/>.</summary>
    /// <exception cref="FormatException">A quote is not closed.</exception>
    public static IReadOnlyList<string> Split(string line)
    {
        var tokens = Tokenize(line, out var openQuote);
        if (openQuote is { } quote)
        {
            throw new FormatException($"The {(quote == '"' ? "double" : "single")} quote is not closed.");
        }

        return tokens.Select(t => t.Value).ToArray();
    }

    /// <summary>
    /// The words of <paramref name="line"/> as far as it goes. When the line ends inside quotes,
    /// <paramref name="openQuote"/> is that quote and the last word holds what follows it, as a line
    /// still being typed does.
    /// </summary>
    public static IReadOnlyList<ConsoleToken> Tokenize(string line, out char? openQuote)
    {
        ArgumentNullException.ThrowIfNull(line);
        var tokens = new List<ConsoleToken>();
        var word = new StringBuilder();
        var start = -1;
        char? quote = null;

        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quote is null && char.IsWhiteSpace(c))
            {
                if (start >= 0)
                {
                    tokens.Add(new ConsoleToken(word.ToString(), start));
                    word.Clear();
                    start = -1;
                }

                continue;
            }

            if (start < 0)
            {
                start = i;
            }

            if (quote is null && c is '"' or '\'')
            {
                quote = c;
            }
            else if (c == quote)
            {
                quote = null;
            }
            else if (quote == '"' && c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\')
            {
                word.Append(line[++i]);
            }
            else
            {
                word.Append(c);
            }
        }

        if (start >= 0)
        {
            tokens.Add(new ConsoleToken(word.ToString(), start));
        }

        openQuote = quote;
        return tokens;
    }

    /// <summary>
    /// <paramref name="value"/> written so that <see cref="Split"/> reads it back as one word: as it is
    /// when it has no white space, quotes or backslashes and is not empty, otherwise in double quotes.
    /// </summary>
    public static string Quote(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length > 0 && !value.Any(c => char.IsWhiteSpace(c) || c is '"' or '\'' or '\\'))
        {
            return value;
        }

        return "\"" + value.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";
    }
}
