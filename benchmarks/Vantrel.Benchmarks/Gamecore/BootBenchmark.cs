using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Benchmarks.Gamecore;

/// <summary>
/// Start-up of the game on the headless loop: loading and validating the configuration assets, a
/// new runtime, the scenes and containers, and the frames until the main menu is entered. The first invocation includes the one-time reflection
/// over the game's types; the rest show the cost of a start in a warm process.
/// </summary>
[MemoryDiagnoser]
public class BootBenchmark
{
    [Benchmark]
    public int BootToMainMenu()
    {
        GameLauncher.ResetStaticState();
        var previous = SynchronizationContext.Current;
        using var runtime = new EngineRuntime(new HeadlessBackend(1.0 / 60.0));
        SynchronizationContext.SetSynchronizationContext(runtime.SynchronizationContext);
        try
        {
            var booted = false;
            BootStrapper.BootDone += () => booted = true;
            GameLauncher.Launch(runtime, GameLauncher.LoadConfiguration());
            var frames = 0;
            while (!booted)
            {
                if (++frames > 600)
                {
                    throw new InvalidOperationException("The game did not finish start-up.");
                }

                runtime.RunFrame();
            }

            return frames;
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
            GameLauncher.ResetStaticState();
        }
    }
}
