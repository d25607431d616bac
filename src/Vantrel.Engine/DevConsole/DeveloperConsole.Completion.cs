namespace Vantrel.Engine;

public sealed partial class DeveloperConsole
{
    /// <summary>
    /// Completes the last word of <paramref name="line"/>: the first word from the command names, a
    /// later word from the completion method of the matching parameter of the named command (none
    /// when it has no such method). Candidates start with what is typed, without regard to case, and
    /// come ordered. A completion method that throws is logged and gives no candidates.
    /// </summary>
    public ConsoleCompletion Complete(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var tokens = ConsoleLineParser.Tokenize(line, out var openQuote);
        var startsNewWord = openQuote is null && (line.Length == 0 || char.IsWhiteSpace(line[^1]));
        var wordIndex = startsNewWord ? tokens.Count : tokens.Count - 1;
        var typed = startsNewWord ? string.Empty : tokens[^1].Value;
        var wordStart = startsNewWord ? line.Length : tokens[^1].Start;

        var candidates = CandidatesFor(tokens, wordIndex)
            .Where(c => c.StartsWith(typed, StringComparison.OrdinalIgnoreCase))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.OrdinalIgnoreCase)
            .ToArray();
        if (candidates.Length == 0)
        {
            return new ConsoleCompletion(line, []);
        }

        var completed = candidates.Length == 1
            ? ConsoleLineParser.Quote(candidates[0]) + " "
            : OpenQuoted(candidates[0][..CommonPrefixLength(candidates)], typed, line[wordStart..]);
        return new ConsoleCompletion(line[..wordStart] + completed, candidates);
    }

    private IEnumerable<string> CandidatesFor(IReadOnlyList<ConsoleToken> tokens, int wordIndex)
    {
        if (wordIndex == 0)
        {
            return _commands.Values.Select(c => c.Name);
        }

        if (!_commands.TryGetValue(tokens[0].Value, out var command) || wordIndex > command.Parameters.Count)
        {
            return [];
        }

        try
        {
            return command.Parameters[wordIndex - 1].Completions().ToArray();
        }
        catch (Exception e)
        {
            Log.Error($"The completions of {command.Name} failed", e);
            return [];
        }
    }

    // A shared start that is no longer than what was typed leaves the word as the developer wrote it.
    // A longer one is written so that typing can go on: in an open double quote when it needs quoting.
    private static string OpenQuoted(string prefix, string typed, string written)
    {
        if (prefix.Length <= typed.Length)
        {
            return written;
        }

        var quoted = ConsoleLineParser.Quote(prefix);
        return quoted.Length > prefix.Length ? quoted[..^1] : prefix;
    }

    private static int CommonPrefixLength(IReadOnlyList<string> words)
    {
        var length = words[0].Length;
        foreach (var word in words)
        {
            var i = 0;
            while (i < length && i < word.Length && char.ToUpperInvariant(word[i]) == char.ToUpperInvariant(words[0][i]))
            {
                i++;
            }

            length = i;
        }

        return length;
    }
}
