using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantrel.Engine;
using Vantrel.Engine.DevGui;
using Vantrel.Engine.Rendering;

namespace Vantrel.Benchmarks.DevGui;

/// <summary>
/// One frame of the developer GUI drawing a configuration-editor-like page: a column of rows, each a
/// name label, a text field, a toggle and a help button with a tooltip, the pointer over the page and
/// one field focused and typed into. Measured with and without painting the frame into a draw list.
/// Steady state: the texts are laid out and cached before measuring.
/// </summary>
[MemoryDiagnoser]
public class DevGuiFrameBenchmarks
{
    private readonly Vector2 _screen = new(540f, 960f);
    private ImmediateGui _gui = null!;
    private Painter _painter = null!;
    private DrawList _list = null!;
    private string[] _names = [];
    private string[] _values = [];
    private bool[] _flags = [];
    private double _time;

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

        _gui = new ImmediateGui(styles, FontLibrary.Approximate) { Scale = 1.92f };
        _list = new DrawList();
        _painter = new Painter(_list);
        _names = Enumerable.Range(0, Rows).Select(i => "field" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
        _values = Enumerable.Range(0, Rows).Select(i => (i * 7).ToString(CultureInfo.InvariantCulture)).ToArray();
        _flags = new bool[Rows];

        // Focus the first field with a click, then let the caches settle.
        Frame(press: true);
        Frame(press: false);
        for (var i = 0; i < 10; i++)
        {
            Frame(press: false);
            Render();
        }
    }

    [Benchmark]
    public void GuiFrame() => Frame(press: false);

    [Benchmark]
    public void GuiFrameAndRender()
    {
        Frame(press: false);
        Render();
    }

    // A backend empties a pass's list each frame before it is painted into.
    private void Render()
    {
        _list.Clear();
        _gui.Render(_painter, _list);
    }

    private void Frame(bool press)
    {
        var input = _gui.Input;
        input.BeginFrame(_time += 1.0 / 60.0);
        input.SetPointer(new Vector2(300f, 20f), press);
        input.PressKey(Key.Left);
        input.PressKey(Key.Right);
        _gui.Begin(_screen);
        _gui.BeginVertical(GuiStyleSheet.Group);
        for (var i = 0; i < _names.Length; i++)
        {
            _gui.BeginHorizontal();
            _gui.Label(_names[i], width: 90f);
            _gui.TextField(_values[i], width: 80f);
            _flags[i] = _gui.Toggle(_flags[i], "on");
            _gui.Button("?", GuiStyleSheet.Help);
            _gui.Tooltip(_names[i]);
            _gui.EndHorizontal();
        }

        _gui.EndVertical();
        _gui.End();
    }
}
