using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantrel.Engine.DevGui;

namespace Vantrel.Benchmarks.DevGui;

/// <summary>
/// One frame of the developer GUI drawing a configuration-editor-like page: a column of rows, each a
/// name label, a text field, a toggle and a help button with a tooltip, the pointer over the page and
/// one field focused and typed into. Measured with and without painting the frame into a draw list,
/// with the default rounded corners and with square ones. Steady state: the texts are laid out and
/// cached before measuring.
/// </summary>
[MemoryDiagnoser]
public class DevGuiFrameBenchmarks
{
    private GuiBench _bench = null!;
    private string[] _names = [];
    private string[] _values = [];
    private bool[] _flags = [];

    [Params(20, 100)]
    public int Rows { get; set; }

    [Params(true, false)]
    public bool Rounded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var styles = GuiStyleSheet.CreateDefault();
        if (!Rounded)
        {
            foreach (var name in styles.Names.ToArray())
            {
                styles[name] = styles[name] with { CornerRadius = 0f };
            }
        }

        _bench = new GuiBench(styles, scale: 1.92f);
        _names = Enumerable.Range(0, Rows).Select(i => "field" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
        _values = Enumerable.Range(0, Rows).Select(i => (i * 7).ToString(CultureInfo.InvariantCulture)).ToArray();
        _flags = new bool[Rows];

        // Focus the first field with a click, then let the caches settle.
        Frame(press: true);
        Frame(press: false);
        for (var i = 0; i < 10; i++)
        {
            GuiFrameAndRender();
        }
    }

    [Benchmark]
    public void GuiFrame() => Frame(press: false);

    [Benchmark]
    public void GuiFrameAndRender()
    {
        Frame(press: false);
        _bench.Render();
    }

    private void Frame(bool press)
    {
        var gui = _bench.Gui;
        _bench.Begin(new Vector2(300f, 20f), press);
        gui.BeginVertical(GuiStyleSheet.Group);
        for (var i = 0; i < _names.Length; i++)
        {
            gui.BeginHorizontal();
            gui.Label(_names[i], width: 90f);
            gui.TextField(_values[i], width: 80f);
            _flags[i] = gui.Toggle(_flags[i], "on");
            gui.Button("?", GuiStyleSheet.Help);
            gui.Tooltip(_names[i]);
            gui.EndHorizontal();
        }

        gui.EndVertical();
        gui.End();
    }
}
