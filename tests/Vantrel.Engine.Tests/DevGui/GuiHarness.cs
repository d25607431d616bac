using System.Numerics;
using Vantrel.Engine.DevGui;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.DevGui;

/// <summary>
/// Runs frames of an <see cref="ImmediateGui"/> with the approximate font (fixed metrics) over an
/// 800x600 pixel screen, with the pointer and keys scripted per frame, and finds what was drawn.
/// </summary>
internal sealed class GuiHarness
{
    private double _time;

    public GuiHarness(GuiStyleSheet? styles = null, float scale = 1f)
    {
        Gui = new ImmediateGui(styles, FontLibrary.Approximate) { Scale = scale };
    }

    public ImmediateGui Gui { get; }

    public Vector2 Screen { get; set; } = new(800f, 600f);

    public GuiInput Input => Gui.Input;

    /// <summary>Runs one frame with the pointer at <paramref name="pointer"/> (pixels) and <paramref name="held"/>, after <paramref name="prepare"/> scripts keys.</summary>
    public T Frame<T>(Func<ImmediateGui, T> draw, Vector2? pointer = null, bool? held = null, Action<GuiInput>? prepare = null)
    {
        Input.BeginFrame(_time);
        _time += 1.0 / 60.0;
        Input.SetPointer(pointer ?? Input.Pointer, held ?? Input.PointerHeld);
        prepare?.Invoke(Input);
        Gui.Begin(Screen);
        var result = draw(Gui);
        Gui.End();
        return result;
    }

    public void Frame(Action<ImmediateGui> draw, Vector2? pointer = null, bool? held = null, Action<GuiInput>? prepare = null) =>
        Frame(g => { draw(g); return 0; }, pointer, held, prepare);

    /// <summary>A click in one frame: moved there and pressed, then released in the next frame; returns each frame's result.</summary>
    public (T Press, T Release) Click<T>(Func<ImmediateGui, T> draw, Vector2 at) =>
        (Frame(draw, at, held: true), Frame(draw, at, held: false));

    public void Click(Action<ImmediateGui> draw, Vector2 at)
    {
        Frame(draw, at, held: true);
        Frame(draw, at, held: false);
    }

    /// <summary>The first text item showing <paramref name="text"/>.</summary>
    public GuiDrawItem TextItem(string text)
    {
        foreach (var item in Gui.DrawItems)
        {
            if (item.Kind == GuiDrawKind.Text && item.Text == text)
            {
                return item;
            }
        }

        throw new InvalidOperationException($"Nothing shows \"{text}\".");
    }

    /// <summary>The background of the control showing <paramref name="text"/>: where it can be clicked.</summary>
    public GuiDrawItem ControlOf(string text)
    {
        var id = TextItem(text).ControlId;
        foreach (var item in Gui.DrawItems)
        {
            if (item.Kind == GuiDrawKind.Background && item.ControlId == id && id != 0)
            {
                return item;
            }
        }

        throw new InvalidOperationException($"\"{text}\" is not on a control.");
    }

    public Vector2 CenterOf(string text) => ControlOf(text).PixelRect.Center;

    public IEnumerable<string?> Texts() => Gui.DrawItems.ToArray().Where(i => i.Kind == GuiDrawKind.Text).Select(i => i.Text);
}
