/*
 * Turns the command line into one options record or a message for the user. TryParse walks the
 * arguments once: Split separates an inline value, TryTakeValue fetches a value from there or from
 * the next argument, and the engine's options are only collected, to be handed to
 * StartupOptions.Parse after the loop. The first bad argument ends the walk, so its message is the
 * one reported. A repeated --screenshot or --frames keeps the last value.
 */
using System.Globalization;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>
/// The whole command line of the executable: its own options (<c>--screenshot PATH</c>,
/// <c>--frames N</c>, <c>--verbose</c>, <c>--help</c>) and the engine's (<c>--data-dir DIR</c>,
/// <c>--console LINE</c>, read by <see cref="StartupOptions"/>). Every option with a value takes it
/// as the next argument or after an equals sign (<c>--frames=30</c>). Anything else (a misspelt
/// option, a stray word) is refused, so that a typo never runs the game on other settings.
/// </summary>
public sealed record LaunchOptions(string? ScreenshotPath, int Frames, bool Verbose, bool ShowHelp, StartupOptions Startup)
{
    /// <summary>
    /// The usage text spells this number out, so change both together.
    /// </summary>
    public const int DefaultScreenshotFrames = 1;

    private const string ScreenshotOption = "--screenshot";
    private const string FramesOption = "--frames";
    private const string VerboseOption = "--verbose";
    private const string HelpOption = "--help";

    /// <summary>
    /// Candidates for the "did you mean" hint only; an option is accepted by its case in TryParse,
    /// so a new one belongs in both. On equal distance the earlier entry is suggested.
    /// </summary>
    private static readonly string[] _knownOptions =
        [StartupOptions.DataDirectoryOption, ScreenshotOption, FramesOption, StartupOptions.ConsoleOption, VerboseOption, HelpOption];

    /// <summary>The list of options, as printed by <c>--help</c> and after a refused command line.</summary>
    public static string Usage { get; } = string.Join(Environment.NewLine,
        "Usage: Vantrel [options]",
        "  --data-dir DIR           keep the preferences in DIR instead of the user's data folder",
        $"                           (also {ApplicationEnvironment.DataDirectoryVariable})",
        "  --screenshot PATH        render the frames, save the last one as a PNG at PATH and exit",
        "  --frames N               with --screenshot: how many frames to render (default 1)",
        "  --console \"Command arg\"  run a developer-console command after start-up (repeatable)",
        "  --verbose                also print the game's debug lines and the libraries' own information lines",
        "  --help                   print this list and exit",
        "Every option with a value also takes the form --option=value.");

    /// <summary>Reads the command line; on a malformed or unknown argument returns false with a message for the user.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Callers get these defaults whenever parsing fails; the parsed record replaces them only
        // at the very end.
        options = new LaunchOptions(null, DefaultScreenshotFrames, false, false, StartupOptions.None);
        string? screenshot = null;
        // Null means "not given", which lets the check after the loop tell an explicit --frames 1
        // from the default.
        int? frames = null;
        var verbose = false;
        var help = false;
        var engineArgs = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            switch (name)
            {
                case ScreenshotOption:
                    // The length check refuses "--screenshot=", whose inline value is present but
                    // empty.
                    if (!TryTakeValue(args, ref i, inlineValue, out var path) || path.Length == 0)
                    {
                        error = $"{ScreenshotOption} needs a file path.";
                        return false;
                    }

                    screenshot = path;
                    break;
                case FramesOption:
                    if (!TryTakeValue(args, ref i, inlineValue, out var text))
                    {
                        error = $"{FramesOption} needs a number.";
                        return false;
                    }

                    // NumberStyles.None admits digits only, so "+5", "-1", " 3" and "1,000" are
                    // refused, as are an empty value and a number too large for an int.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
                    {
                        error = $"{FramesOption} needs a whole number of at least 1, not '{text}'.";
                        return false;
                    }

                    frames = count;
                    break;
                // Has to stand before the two plain cases, or "--verbose=1" would match there and
                // its value would be dropped silently.
                case VerboseOption or HelpOption when inlineValue is not null:
                    error = $"{name} takes no value.";
                    return false;
                case VerboseOption:
                    verbose = true;
                    break;
                case HelpOption:
                    help = true;
                    break;
                case StartupOptions.DataDirectoryOption or StartupOptions.ConsoleOption:
                    // The engine reads its own options; their value goes with them.
                    engineArgs.Add(args[i]);
                    // The separate value must be consumed here, or the next turn of the loop would
                    // refuse it as a stray word. An inline value has already gone along within the
                    // argument, and a missing one is left for StartupOptions.Parse to judge.
                    if (inlineValue is null && i + 1 < args.Count)
                    {
                        engineArgs.Add(args[++i]);
                    }

                    break;
                default:
                    error = Unknown(args[i]);
                    return false;
            }
        }

        // Checked after the loop so that the two options may come in either order.
        if (frames is not null && screenshot is null)
        {
            error = $"{FramesOption} goes with {ScreenshotOption} PATH.";
            return false;
        }

        StartupOptions startup;
        try
        {
            startup = StartupOptions.Parse(engineArgs);
        }
        catch (ArgumentException e)
        {
            error = FirstSentence(e.Message);
            return false;
        }

        options = new LaunchOptions(screenshot, frames ?? DefaultScreenshotFrames, verbose, help, startup);
        error = string.Empty;
        return true;
    }

    private static (string Name, string? InlineValue) Split(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        // Cuts at the first equals sign: "--frames=30" gives ("--frames", "30"), and
        // "--screenshot=a=b.png" keeps "a=b.png" as its value. An index above 2 demands at least
        // one character after the dashes, so "--=x" stays whole and is refused as unknown.
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Moves index onto the value only when it takes the next argument, so the caller's loop steps
    /// past it; an inline value leaves index alone. Returns false only when the line ends after the
    /// option.
    /// </summary>
    private static bool TryTakeValue(IReadOnlyList<string> args, ref int index, string? inlineValue, out string value)
    {
        if (inlineValue is not null)
        {
            value = inlineValue;
            return true;
        }

        if (index + 1 >= args.Count)
        {
            value = string.Empty;
            return false;
        }

        value = args[++index];
        return true;
    }

    private static string Unknown(string arg)
    {
        if (!arg.StartsWith('-'))
        {
            return $"Unexpected argument '{arg}': the game takes options only.";
        }

        // Compares the name without its value, so that in "--frame=30" the "=30" does not add to
        // the distance from "--frames".
        var name = Split(arg).Name;
        var nearest = _knownOptions.MinBy(known => EditDistance.Between(name, known))!;
        return EditDistance.Between(name, nearest) <= 2
            ? $"Unknown option '{name}'; did you mean {nearest}?"
            : $"Unknown option '{name}'.";
    }

    private static string FirstSentence(string message)
    {
        // ArgumentException appends " (Parameter 'args')", which means nothing to a player.
        var end = message.IndexOf(" (Parameter", StringComparison.Ordinal);
        return end < 0 ? message : message[..end];
    }
}
