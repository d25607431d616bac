/*
 * Checks the button row of the modal dialog: its colours, sprites, captions, click actions and
 * back keys. Each test describes a dialog with ButtonSetUp values, shows it through the service
 * and reads the result from the view's button instances. Those instances outlive a dialog and are
 * set up again for the next one, so several tests show two dialogs in turn to find anything left
 * over. Clicks and key presses go through the game's host, as a player's would.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Dialogs;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters
/// because the back key and the dialog's closed event use static members.
/// </summary>
[Collection(BootedGameCollection.Name)]
public sealed class DialogButtonTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    /// <summary>
    /// A new fixture on each access costs little and holds no state: it looks everything up in the
    /// current game.
    /// </summary>
    private DialogFixture Dialogs => new(_game);

    /// <summary>
    /// A single button stays blue; green starts at two, and only on the last. With three buttons
    /// the row reads blue, blue, green, and with none the whole panel is hidden.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "blue")]
    [InlineData(2, "blue green")]
    [InlineData(3, "blue blue green")]
    public void The_last_of_two_or_more_buttons_is_green_and_the_others_blue(int count, string faces)
    {
        var buttons = Enumerable.Range(0, count).Select(i => new ButtonSetUp("B" + i)).ToArray();

        Dialogs.Service.ShowModal(DialogFixture.Dialog("row", buttons));

        Assert.Equal(count > 0, Dialogs.View.buttonsPanel!.ActiveSelf);
        // Any sprite other than the two configured ones becomes "other", so a wrong face fails the
        // comparison instead of passing unseen.
        var shown = string.Join(' ', Dialogs.ActiveButtons.Select(b => Face(b) == Dialogs.Config.buttonGreen ? "green" : Face(b) == Dialogs.Config.buttonBlue ? "blue" : "other"));
        Assert.Equal(faces, shown);
    }

    [Fact]
    public void A_custom_sprite_wins_and_fewer_buttons_reuse_the_instances_made_before()
    {
        var custom = Content.Look.LookSprites.PrimaryButton;
        Dialogs.Service.ShowModal(DialogFixture.Dialog("three", new("A"), new("B"), new("C")));
        var made = Dialogs.View.Buttons.Select(b => b.sceneObject).ToArray();

        // B is now the last of two and would be green by position, so this also shows that the
        // custom sprite comes before that rule.
        Dialogs.Service.ShowModal(DialogFixture.Dialog("two", new("A"), new("B", CustomSprite: custom)));

        Assert.Equal(made, Dialogs.View.Buttons.Select(b => b.sceneObject));
        // The third instance is kept but inactive, ready for a later dialog with more buttons.
        Assert.Equal([true, true, false], Dialogs.View.Buttons.Select(b => b.sceneObject.ActiveSelf));
        Assert.Same(custom, Face(Dialogs.ActiveButtons[1]));
    }

    [Fact]
    public void A_click_runs_the_action_while_the_dialog_is_shown_and_then_closes_it()
    {
        var shownDuringAction = new List<bool>();
        // The first action records IsShown at the moment it runs, which proves the order: action
        // first, close after. The second opts out of closing, so the dialog must survive its
        // click.
        Dialogs.Service.ShowModal(DialogFixture.Dialog("act", new ButtonSetUp("Go", () => shownDuringAction.Add(Dialogs.View.IsShown)), new ButtonSetUp("Stay", () => shownDuringAction.Add(true), CloseOnClick: false)));

        Dialogs.Click("Stay");
        Assert.True(Dialogs.View.IsShown);
        Dialogs.Click("Go");

        Assert.Equal([true, true], shownDuringAction);
        Assert.False(Dialogs.View.IsShown);
    }

    [Fact]
    public void Actions_of_an_earlier_description_do_not_stay_on_a_reused_button()
    {
        var clicks = new List<string>();
        Dialogs.Service.ShowModal(DialogFixture.Dialog("first", new ButtonSetUp("One", () => clicks.Add("first"))));
        Dialogs.Service.CloseAllModals();
        // The same caption in the same place reuses the first dialog's instance, so a listener
        // that was added without removing the old one would log "first" as well.
        Dialogs.Service.ShowModal(DialogFixture.Dialog("second", new ButtonSetUp("One", () => clicks.Add("second"))));

        Dialogs.Click("One");

        Assert.Equal(["second"], clicks);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_ignores_clicks_and_an_image_takes_the_place_of_its_caption()
    {
        var clicked = false;
        var icon = Content.Look.LookSprites.Coin;
        Dialogs.Service.ShowModal(DialogFixture.Dialog("locked", new ButtonSetUp("Locked", () => clicked = true, Interactable: false), new ButtonSetUp("Coin", Image: icon, TextSize: 20f)));

        // Clicked directly on the instance, not through the fixture's lookup by caption.
        _game.Host.Click(Dialogs.ActiveButtons[0].button);
        _game.Host.StepFrames(1);

        Assert.False(clicked);
        // Buttons close the dialog by default, so its staying open shows that the press was
        // ignored altogether, not just the action.
        Assert.True(Dialogs.View.IsShown);
        var pictured = Dialogs.ActiveButtons[1];
        Assert.Equal((true, false), (pictured.image!.Enabled, pictured.text!.Enabled));
        Assert.Same(icon, pictured.image.Sprite);
        // No text size was given for this button, so it gets the default multiplied by the view's
        // scale.
        Assert.Equal(ButtonSetUp.DefaultTextSize * Dialogs.View.textSizeScale, Dialogs.ActiveButtons[0].text!.FontSize);
    }

    /// <summary>
    /// The close button comes first: when it is enabled, the back button's action does not run even
    /// though the dialog closes. Without it the press goes to the button marked as back, and with
    /// neither the dialog stays open.
    /// </summary>
    [Theory]
    [InlineData(true, true, "closed by the close button")]
    [InlineData(false, true, "back pressed")]
    [InlineData(false, false, "nothing")]
    public void The_back_key_presses_the_close_button_or_else_the_back_button(bool closeEnable, bool hasBackButton, string expected)
    {
        // Out of the main menu, so its own back key cannot take the press.
        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepFrames(1);
        var pressed = new List<string>();
        var description = DialogFixture.Dialog("back", new ButtonSetUp("Other", () => pressed.Add("other")), new ButtonSetUp("Back", () => pressed.Add("back"), IsBackButton: hasBackButton))
            .SetCloseEnable(closeEnable);
        Dialogs.Service.ShowModal(description);

        Dialogs.PressBack();

        // A logged action names the button that was pressed. With no action logged, a closed
        // dialog can only have been closed by its close button.
        var outcome = pressed.Count > 0 ? string.Join(' ', pressed) + " pressed" : Dialogs.View.IsShown ? "nothing" : "closed by the close button";
        Assert.Equal(expected, outcome);
        Assert.Equal(expected != "nothing", !Dialogs.View.IsShown);
    }

    [Fact]
    public void Closing_switches_every_back_key_of_the_dialog_off()
    {
        Dialogs.Service.ShowModal(DialogFixture.Dialog("back", new ButtonSetUp("Back", IsBackButton: true)).SetCloseEnable(false));
        Dialogs.Service.CloseAllModals();

        // The instances are kept for later dialogs, so their back keys have to be switched off on
        // closing; they do not disappear with the dialog.
        Assert.All(Dialogs.View.Buttons, b => Assert.False(b.backButton!.Enabled));
        Assert.False(Dialogs.View.closeButton!.SceneObject.GetComponent<HardwareButton>()!.Enabled);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the Image on the button's own object, its background, and not the instance's image
    /// field, which holds the picture shown in place of a caption.
    /// </summary>
    private static Vantrel.Engine.Rendering.Sprite? Face(ModalWindow.ButtonInstance instance) => instance.sceneObject.GetComponent<Image>()!.Sprite;
}
