using System.Diagnostics;
using System.Globalization;
using Vantrel.Engine;

namespace Vantrel.Benchmarks.Rendering;

/// <summary>
/// The busy scene's frames timed in the real, unpaced window without the benchmark harness, so that
/// a script can run it interleaved with other programs: N frames, and one line with the mean, median,
/// least and most of the last N/2 frame times (the first half lets the machine settle).
/// </summary>
internal static class WindowFrameTimes
{
    public const string Command = "window-frames";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count != 1 || !TryParseCount(args[0], out var count))
        {
            Console.Error.WriteLine($"usage: {Command} N   (N frames, at least 2)");
            return 2;
        }

        using var runtime = WindowFrameBenchmarks.OpenBusyWindow();
        TimeFrames(count, runtime.RunFrame);
        return 0;
    }

    /// <summary>Reads a frame count of at least 2.</summary>
    internal static bool TryParseCount(string text, out int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count >= 2;

    /// <summary>Runs <paramref name="frame"/> <paramref name="count"/> times and prints the line of the last half's frame times.</summary>
    internal static void TimeFrames(int count, Action frame)
    {
        var times = new double[count];
        var last = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++)
        {
            frame();
            var now = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
        }

        var measured = times[(count / 2)..];
        var mean = measured.Average();
        Array.Sort(measured);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game frames={count} measured={measured.Length} mean_ms={mean:F3} median_ms={measured[measured.Length / 2]:F3} min_ms={measured[0]:F3} max_ms={measured[^1]:F3} fps={1000.0 / mean:F1}"));
    }
}
