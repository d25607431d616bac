/*
 * Checks how one press of the back key is handed out among HardwareButton components. The tests
 * first leave the main menu, whose own back key would otherwise take the press, and step a frame
 * so that the new state is in force. They then add components one at a time, press Escape through
 * Press and count who reacted.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Dialogs;

[Collection(BootedGameCollection.Name)]
public sealed class HardwareButtonTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    [Fact]
    public void One_press_reaches_exactly_one_back_key_component_the_first_in_order()
    {
        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepFrames(1);
        var first = AddCounter("First");
        var second = AddCounter("Second");

        Press();

        Assert.Equal((1, 0), (first.Clicks, second.Clicks));
        // The component that reacts uses up the static flag, which is what keeps the second one
        // from seeing the same press.
        Assert.False(HardwareButton.Pressed);
    }

    [Fact]
    public void A_back_key_component_in_a_hidden_window_lets_the_press_pass_to_the_next()
    {
        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepFrames(1);
        // The main menu window is hidden during gameplay. This counter is added before the free
        // one, so it would get the press if hidden components were not passed over.
        var hidden = AddCounter("InHiddenWindow", _game.Host.Find("UI/Screens/MainMenuWindow").Transform);
        var free = AddCounter("Free");

        Press();

        Assert.Equal((0, 1), (hidden.Clicks, free.Clicks));
    }

    [Fact]
    public void A_back_key_component_on_a_button_submits_it_and_the_master_switch_silences_all()
    {
        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepFrames(1);
        var clicks = 0;
        var sceneObject = SceneObject.CreateWithRect("BackButton");
        sceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // The plain component, unlike the counting one, triggers the Button on the same object, so
        // the listener above counts its presses.
        sceneObject.AddComponent<HardwareButton>();
        _game.CoreScene.Add(sceneObject);
        _game.Host.StepFrames(1);

        Press();
        // The switch is static and covers all components at once; the second press must leave the
        // count at one.
        HardwareButton.IsActive = false;
        Press();

        Assert.Equal(1, clicks);
    }

    public void Dispose() => _game.Dispose();

    private void Press()
    {
        _game.Host.Input.Press(Key.Escape);
        _game.Host.StepFrames(1);
    }

    private CountingBackKey AddCounter(string name, Transform? parent = null)
    {
        var sceneObject = SceneObject.CreateWithRect(name);
        var counter = sceneObject.AddComponent<CountingBackKey>();
        if (parent is null)
        {
            _game.CoreScene.Add(sceneObject);
        }
        else
        {
            // A parented object joins the scene through its parent, so it is not added to the
            // scene separately.
            sceneObject.Transform.SetParent(parent, keepWorldPlacement: false);
        }

        // One frame per counter lets each component come into play before the next is added and
        // before a key is pressed.
        _game.Host.StepFrames(1);
        return counter;
    }

    private sealed class CountingBackKey : HardwareButton
    {
        public int Clicks { get; private set; }

        /// <summary>
        /// Replaces the normal reaction, so a press is counted without a Button on the object.
        /// </summary>
        protected override void Clicked() => Clicks++;
    }
}
