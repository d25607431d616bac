using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.DevGui;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Tooling;

/// <summary>Drives the configuration editor of a booted game through the developer GUI's frames, as a developer's pointer and keyboard would.</summary>
internal sealed class EditorDriver(BootedGame game)
{
    public RuntimeConfigEditor Editor => game.Host.FindComponent<RuntimeConfigEditor>();

    public ImmediateGui Gui => DevGuiSystem.Find(game.Host.Runtime)!.Gui;

    /// <summary>The texts the last GUI frame showed, in drawing order.</summary>
    public List<string> Texts => [.. TextItems.Select(i => i.Text ?? "")];

    private List<GuiDrawItem> TextItems => [.. Gui.DrawItems.ToArray().Where(i => i.Kind == GuiDrawKind.Text)];

    public void Open()
    {
        game.Host.Await(() => game.Host.Runtime.Application.Console.ExecuteAsync("ShowConfigEditor"));
        game.Host.StepFrames(1);
    }

    /// <summary>Clicks the first control that showed <paramref name="text"/>.</summary>
    public void Click(string text) => ClickAt(Texts.IndexOf(text));

    /// <summary>
    /// Clicks the control of the <paramref name="index"/>-th text (scrolling the fields until it is
    /// in view), runs the frame that sees the click and one more that shows its effect.
    /// </summary>
    public void ClickAt(int index)
    {
        ScrollUntilShown(index);
        var centre = TextItems[index].PixelRect.Center;
        game.Host.Input.Click(new Vector2(centre.X, game.Host.Backend.ScreenSize.Y - centre.Y));
        game.Host.StepFrames(2);
    }

    /// <summary>The index of the text right after the label <paramref name="label"/> (a field's value or button), looked for after <paramref name="from"/> when given.</summary>
    public int IndexAfter(string label, string? from = null)
    {
        var texts = Texts;
        var start = from is null ? 0 : texts.IndexOf(from);
        return texts.IndexOf(label, start) + 1;
    }

    public string After(string label, string? from = null) => Texts[IndexAfter(label, from)];

    /// <summary>Clicks the field after <paramref name="label"/>, clears it and types <paramref name="typed"/>.</summary>
    public void Retype(string label, string typed, string? from = null)
    {
        ClickAt(IndexAfter(label, from));
        game.Host.Input.Press(Key.End);
        game.Host.StepFrames(1);
        for (var i = 0; i < 12; i++)
        {
            game.Host.Input.Press(Key.Backspace);
            game.Host.StepFrames(1);
        }

        game.Host.Input.Type(typed);
        game.Host.StepFrames(2);
    }

    /// <summary>Turns the wheel over the editor's fields until the <paramref name="index"/>-th text lies inside their view (nothing for a text drawn before the fields).</summary>
    private void ScrollUntilShown(int index)
    {
        var screen = game.Host.Backend.ScreenSize;
        for (var notch = 0; notch < 200; notch++)
        {
            var items = Gui.DrawItems.ToArray();
            var item = TextItems[index].PixelRect;
            var fieldsStart = Array.FindIndex(items, i => i.Kind == GuiDrawKind.ClipBegin);
            if (fieldsStart < 0 || Array.IndexOf(items, TextItems[index]) < fieldsStart)
            {
                return;
            }

            var view = items[fieldsStart].PixelRect;
            var direction = item.Y < view.Y ? 1f : item.Y + item.Height > view.Y + view.Height ? -1f : 0f;
            if (direction == 0f)
            {
                return;
            }

            game.Host.Input.PointerPosition = new Vector2(view.Center.X, screen.Y - view.Center.Y);
            game.Host.Input.Scroll(direction);
            game.Host.StepFrames(1);
        }

        throw new InvalidOperationException($"The editor did not scroll '{Texts[index]}' into view.");
    }
}
