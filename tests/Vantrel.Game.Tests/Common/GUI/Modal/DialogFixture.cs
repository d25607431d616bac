using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Dialogs;

/// <summary>The booted game's dialog service and view, with the back key and clicks of a player.</summary>
internal sealed class DialogFixture(BootedGame game)
{
    public ModalService Service => game.CoreContainer.Resolve<ModalService>();

    public ModalWindow View => Service.View ?? throw new InvalidOperationException("The dialog view is not made.");

    public ModalConfig Config => game.CoreContainer.Resolve<ModalConfig>();

    /// <summary>The active button instances of the view, in row order.</summary>
    public IReadOnlyList<ModalWindow.ButtonInstance> ActiveButtons => [.. View.Buttons.Where(b => b.sceneObject.ActiveSelf)];

    public string Header => View.headerText!.Text;

    public Label Content => View.textBottom!.GetComponent<Label>()!;

    public void PressBack()
    {
        game.Host.Input.Press(Key.Escape);
        game.Host.StepFrames(1);
    }

    public void Click(string caption)
    {
        game.Host.Click(ActiveButtons.Single(b => b.text!.Text == caption).button);
        game.Host.StepFrames(1);
    }

    public static ModalWindowParams Dialog(string header, params ButtonSetUp[] buttons) => new() { Header = header, Buttons = buttons };
}
