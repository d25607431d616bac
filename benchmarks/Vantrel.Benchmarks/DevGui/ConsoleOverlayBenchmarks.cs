using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantrel.Engine;

namespace Vantrel.Benchmarks.DevGui;

/// <summary>
/// One frame of the open console overlay over 300 rows of output, the command line focused and the
/// cursor moved, with and without painting. Steady state: the shown rows are laid out before measuring.
/// </summary>
[MemoryDiagnoser]
public class ConsoleOverlayBenchmarks
{
    private GuiBench _bench = null!;
    private ConsoleOverlay _overlay = null!;

    [GlobalSetup]
    public void Setup()
    {
        var console = new DeveloperConsole();
        for (var i = 0; i < 300; i++)
        {
            console.Output.Write(ConsoleLineKind.Info, "line " + i.ToString(CultureInfo.InvariantCulture));
        }

        _overlay = new ConsoleOverlay(console) { IsOpen = true };
        _overlay.Line.SetText("AddCoins 10");
        _bench = new GuiBench();
        for (var i = 0; i < 10; i++)
        {
            OverlayFrameAndRender();
        }
    }

    [Benchmark]
    public void OverlayFrame()
    {
        _bench.Begin(new Vector2(600f, 900f), held: false);
        _overlay.OnGui(_bench.Gui);
        _bench.Gui.End();
    }

    [Benchmark]
    public void OverlayFrameAndRender()
    {
        OverlayFrame();
        _bench.Render();
    }
}
