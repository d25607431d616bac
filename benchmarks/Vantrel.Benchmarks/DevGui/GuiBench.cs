using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.DevGui;
using Vantrel.Engine.Rendering;

namespace Vantrel.Benchmarks.DevGui;

/// <summary>A GUI over a 540x960 screen with the approximate font, its frames' input scripted, and a list to paint it into.</summary>
internal sealed class GuiBench
{
    private readonly Vector2 _screen = new(540f, 960f);
    private readonly DrawList _list = new();
    private readonly Painter _painter;
    private double _time;

    public GuiBench(GuiStyleSheet? styles = null, float scale = 1f)
    {
        Gui = new ImmediateGui(styles, FontLibrary.Approximate) { Scale = scale };
        _painter = new Painter(_list);
    }

    public ImmediateGui Gui { get; }

    /// <summary>Opens a frame with the pointer at <paramref name="pointer"/> and the cursor moved left and right.</summary>
    public void Begin(Vector2 pointer, bool held)
    {
        var input = Gui.Input;
        input.BeginFrame(_time += 1.0 / 60.0);
        input.SetPointer(pointer, held);
        input.PressKey(Key.Left);
        input.PressKey(Key.Right);
        Gui.Begin(_screen);
    }

    /// <summary>Paints the last frame into the list, emptied first as a backend's pass is.</summary>
    public void Render()
    {
        _list.Clear();
        Gui.Render(_painter, _list);
    }
}
