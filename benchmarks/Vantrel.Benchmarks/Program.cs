using BenchmarkDotNet.Running;
using Vantrel.Benchmarks.Rendering;

namespace Vantrel.Benchmarks;

/// <summary>
/// Runs the benchmarks chosen on the command line (for example --filter *Entity*), or with
/// <c>window-frames N</c> times the busy scene's frames in the real window (see <see cref="WindowFrameTimes"/>),
/// with <c>window-round-frames N</c> those of a running round (see <see cref="WindowRoundFrameTimes"/>),
/// or with <c>rounds N</c> times whole headless rounds one after another (see <see cref="Gamecore.RoundTimes"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == WindowFrameTimes.Command)
        {
            return WindowFrameTimes.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == WindowRoundFrameTimes.Command)
        {
            return WindowRoundFrameTimes.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == Gamecore.RoundTimes.Command)
        {
            return Gamecore.RoundTimes.Run(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
