using System.Globalization;

namespace Vantrel;

/// <summary>
/// The executable's own options: <c>--screenshot PATH --frames N</c> renders N frames, saves frame N
/// as a PNG at PATH and exits. Other arguments (the engine's, such as <c>--data-dir DIR</c>) are kept
/// in <see cref="Remaining"/>, in order.
/// </summary>
public sealed record LaunchOptions(string? ScreenshotPath, int Frames, IReadOnlyList<string> Remaining)
{
    public const int DefaultScreenshotFrames = 1;

    /// <summary>Reads the options; on a malformed command line returns false with a message for the user.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? screenshot = null;
        int? frames = null;
        var remaining = new List<string>();
        options = new LaunchOptions(null, 0, remaining);
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--screenshot" when i + 1 < args.Count && args[i + 1].Length > 0:
                    screenshot = args[++i];
                    break;
                case "--screenshot":
                    error = "--screenshot needs a file path.";
                    return false;
                case "--frames" when i + 1 < args.Count:
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{args[i]}'.";
                        return false;
                    }

                    frames = count;
                    break;
                case "--frames":
                    error = "--frames needs a number.";
                    return false;
                default:
                    remaining.Add(args[i]);
                    break;
            }
        }

        if (frames is not null && screenshot is null)
        {
            error = "--frames goes with --screenshot PATH.";
            return false;
        }

        options = new LaunchOptions(screenshot, frames ?? DefaultScreenshotFrames, remaining);
        error = string.Empty;
        return true;
    }
}
