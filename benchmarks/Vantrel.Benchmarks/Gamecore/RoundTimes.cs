using System.Diagnostics;
using System.Globalization;

namespace Vantrel.Benchmarks.Gamecore;

/// <summary>
/// Whole rounds of the first level timed one after another without the benchmark harness, for a
/// profiler to watch or a script to read: N rounds, one line per round with its time and its speed
/// against real time, and one line with the median and the best of the second half (the first
/// lets the code settle; the best is the least disturbed by other work on the machine).
/// </summary>
internal static class RoundTimes
{
    public const string Command = "rounds";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count != 1 || !Rendering.WindowFrameTimes.TryParseCount(args[0], out var count))
        {
            Console.Error.WriteLine($"usage: {Command} N   (N rounds, at least 2)");
            return 2;
        }

        var round = new WholeRoundBenchmark();
        round.Setup();
        var speeds = new double[count];
        for (var i = 0; i < count; i++)
        {
            round.LoadTheFirstLevel();
            var start = Stopwatch.GetTimestamp();
            var frames = round.PlayToTheWin();
            var elapsed = Stopwatch.GetElapsedTime(start);
            speeds[i] = frames / 60.0 / elapsed.TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {i + 1}: {elapsed.TotalMilliseconds:F1} ms for {frames / 60.0:F1} s of game time, {speeds[i]:F0}x real time"));
        }

        var settled = speeds[(count / 2)..];
        Array.Sort(settled);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"rounds={count} median of the last {settled.Length}: {settled[settled.Length / 2]:F0}x real time, best {settled[^1]:F0}x"));
        round.Cleanup();
        return 0;
    }
}
