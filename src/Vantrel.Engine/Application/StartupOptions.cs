namespace Vantrel.Engine;

/// <summary>
/// The engine's own command-line options: <c>--data-dir DIR</c> (the persistent data directory) and
/// <c>--console "Command arg"</c> (a developer-console line run after boot; repeatable, kept in
/// order). Both also accept the <c>--option=value</c> form. Every other argument is left, in order,
/// in <see cref="Remaining"/> for the executable to interpret.
/// </summary>
public sealed class StartupOptions
{
    public const string DataDirectoryOption = "--data-dir";
    public const string ConsoleOption = "--console";

    private StartupOptions(string? dataDirectory, IReadOnlyList<string> consoleLines, IReadOnlyList<string> remaining)
    {
        DataDirectory = dataDirectory;
        ConsoleLines = consoleLines;
        Remaining = remaining;
    }

    /// <summary>No options given.</summary>
    public static StartupOptions None { get; } = new(null, [], []);

    /// <summary>The directory given with <c>--data-dir</c> (the last one when repeated), or null.</summary>
    public string? DataDirectory { get; }

    /// <summary>The console lines given with <c>--console</c>, in command-line order.</summary>
    public IReadOnlyList<string> ConsoleLines { get; }

    /// <summary>The arguments this parser does not know, in order.</summary>
    public IReadOnlyList<string> Remaining { get; }

    /// <summary>Reads the engine's options out of <paramref name="args"/>.</summary>
    /// <exception cref="ArgumentException">An option is missing its value, or <c>--data-dir</c> is empty.</exception>
    public static StartupOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? dataDirectory = null;
        var consoleLines = new List<string>();
        var remaining = new List<string>();

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (TryTakeValue(args, ref i, DataDirectoryOption, out var directory))
            {
                if (string.IsNullOrWhiteSpace(directory))
                {
                    throw new ArgumentException($"{DataDirectoryOption} needs a directory, not an empty text.", nameof(args));
                }

                dataDirectory = directory;
            }
            else if (TryTakeValue(args, ref i, ConsoleOption, out var line))
            {
                consoleLines.Add(line);
            }
            else
            {
                remaining.Add(arg);
            }
        }

        return new StartupOptions(dataDirectory, consoleLines, remaining);
    }

    private static bool TryTakeValue(IReadOnlyList<string> args, ref int index, string option, out string value)
    {
        var arg = args[index];
        if (arg.Length > option.Length && arg.StartsWith(option, StringComparison.Ordinal) && arg[option.Length] == '=')
        {
            value = arg[(option.Length + 1)..];
            return true;
        }

        if (!string.Equals(arg, option, StringComparison.Ordinal))
        {
            value = string.Empty;
            return false;
        }

        if (index + 1 >= args.Count)
        {
            throw new ArgumentException($"{option} needs a value after it.", nameof(args));
        }

        index++;
        value = args[index];
        return true;
    }
}
