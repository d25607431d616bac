/*
 * Checks the quit dialog that the back key opens in the main menu, from the key press to the end
 * of the application. The fixture sends the key and the clicks, and the tests read the dialog's
 * view and stack, the runtime's HasQuit flag and the stored preferences. One test replaces the
 * booted game with another that saves to a real file, so the game field can be reassigned and
 * Dispose also clears the data directory.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Dialogs;

[Collection(BootedGameCollection.Name)]
public sealed class QuitDialogTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps runs from sharing saved data. Only the path is made
    /// here; the directory is created by the test that needs it.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-quit-" + Guid.NewGuid().ToString("N"));
    private BootedGame _game = BootedGame.InMainMenu();

    private DialogFixture Dialogs => new(_game);

    [Fact]
    public void The_back_key_in_the_main_menu_shows_the_quit_dialog_with_NO_blue_and_YES_green()
    {
        Dialogs.PressBack();

        Assert.True(Dialogs.View.IsShown);
        Assert.Equal("QUIT?", Dialogs.Header);
        Assert.Equal("DO YOU WANT TO QUIT GAME?", Dialogs.Content.Text);
        var buttons = Dialogs.ActiveButtons;
        Assert.Equal(["NO", "YES"], buttons.Select(b => b.text!.Text));
        Assert.Same(Dialogs.Config.buttonBlue, buttons[0].sceneObject.GetComponent<Vantrel.Engine.UI.Image>()!.Sprite);
        Assert.Same(Dialogs.Config.buttonGreen, buttons[1].sceneObject.GetComponent<Vantrel.Engine.UI.Image>()!.Sprite);
        // The close button is invisible in this dialog, which leaves the back key to NO.
        Assert.Equal(0f, Dialogs.View.closeButton!.Alpha);
        Assert.False(_game.Contexts.game.isPaused);
    }

    [Fact]
    public void The_back_key_again_presses_NO_so_the_dialog_closes_and_never_stacks()
    {
        Dialogs.PressBack();
        // The second press must reach NO and not the main menu's own back key, which would put
        // another quit dialog on the stack.
        Dialogs.PressBack();

        Assert.False(Dialogs.View.IsShown);
        Assert.Empty(Dialogs.Service.Stack);

        Dialogs.PressBack();
        Assert.True(Dialogs.View.IsShown);
        Assert.Single(Dialogs.Service.Stack);
        Assert.False(_game.Host.Runtime.HasQuit);
    }

    [Fact]
    public void NO_closes_the_dialog_and_the_game_goes_on()
    {
        Dialogs.PressBack();

        Dialogs.Click("NO");

        Assert.False(Dialogs.View.IsShown);
        Assert.False(_game.Host.Runtime.HasQuit);
        Assert.Equal(GameState.MainMenu, _game.CurrentState);
    }

    [Fact]
    public void YES_quits_the_application_and_what_was_written_is_saved()
    {
        // The game made by the field initialiser is shut down before its replacement boots, so two
        // games are not running at once.
        _game.Dispose();
        Directory.CreateDirectory(_dataDirectory);
        var file = Path.Combine(_dataDirectory, PreferenceStore.DefaultFileName);
        _game = new BootedGame(ApplicationServices.CreateHeadless("Reelbound", _dataDirectory, PreferenceStore.Open(file)));
        _game.StepUntilBooted();
        // Gives the main menu time to come up after booting; the back key opens the dialog only
        // there.
        _game.Host.StepFrames(2);
        _game.CoreContainer.Resolve<IStorageService>().SetInt("test.beforeQuit", 7);

        Dialogs.PressBack();
        Dialogs.Click("YES");
        _game.Host.StepFrames(1);

        Assert.True(_game.Host.Runtime.HasQuit);
        // The file is opened anew, so the value comes from disk and not from the running game's
        // memory. A missing entry would read as 0.
        Assert.Equal(7, PreferenceStore.Open(file).GetInt("test.beforeQuit", 0));
    }

    [Fact]
    public void Outside_the_main_menu_the_back_key_shows_no_dialog()
    {
        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepFrames(1);

        Dialogs.PressBack();

        Assert.False(Dialogs.View.IsShown);
        Assert.Empty(Dialogs.Service.Stack);
    }

    public void Dispose()
    {
        _game.Dispose();
        // Most tests do not create the directory, and deleting a missing one would throw. The game
        // is disposed first so that it no longer uses the files.
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }
}
