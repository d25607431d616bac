using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Engine.DevGui;
using Vantrel.Engine.Rendering;

namespace Vantrel.Benchmarks.DevGui;

/// <summary>
/// One frame of the open console overlay over 300 rows of output, the command line focused and the
/// cursor moved, with and without painting. Steady state: the shown rows are laid out before measuring.
/// </summary>
[MemoryDiagnoser]
public class ConsoleOverlayBenchmarks
{
    private readonly Vector2 _screen = new(540f, 960f);
    private ImmediateGui _gui = null!;
    private ConsoleOverlay _overlay = null!;
    private Painter _painter = null!;
    private DrawList _list = null!;
    private double _time;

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
        _gui = new ImmediateGui(font: FontLibrary.Approximate);
        _list = new DrawList();
        _painter = new Painter(_list);
        for (var i = 0; i < 10; i++)
        {
            FrameAndRender();
        }
    }

    [Benchmark]
    public void OverlayFrame() => Frame();

    [Benchmark]
    public void OverlayFrameAndRender() => FrameAndRender();

    private void FrameAndRender()
    {
        Frame();
        _list.Clear();
        _gui.Render(_painter, _list);
    }

    private void Frame()
    {
        var input = _gui.Input;
        input.BeginFrame(_time += 1.0 / 60.0);
        input.PressKey(Key.Left);
        input.PressKey(Key.Right);
        _gui.Begin(_screen);
        _overlay.OnGui(_gui);
        _gui.End();
    }
}
