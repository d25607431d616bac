/*
 * Plays the booted game from its main menu with simulated clicks and a held pointer, and checks
 * that two screen buttons react and look as they should. xUnit makes a new instance of the class
 * for each test case, so each case boots its own game and disposes it at the end. Button finds a
 * button by name and throws unless exactly one has it.
 */
using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Look;

[Collection(BootedGameCollection.Name)]
public sealed class ScreenLookTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    [Theory]
    [InlineData(GameResult.Success)]
    [InlineData(GameResult.Failure)]
    public void Continue_takes_the_touch_over_the_shown_result_card(GameResult result)
    {
        _game.GameStateService.SetState(GameState.GameOver);
        _game.GameStateService.SetGameResult(result);
        _game.Host.StepSeconds(1);

        _game.Host.Click(Button("ContinueButton"));
        _game.Host.StepSeconds(0.1);

        Assert.True(_game.Contexts.meta.hasLevelLoading);
    }

    [Fact]
    public void Play_is_dressed_as_a_primary_button_and_shrinks_while_held()
    {
        var play = Button("PlayButton");
        _game.Host.StepSeconds(1);
        // The pointer rests on the button for a frame before it is held down, and the twenty held
        // frames give the shrink time to show.
        _game.Host.Input.PointerPosition = UiGeometry.ScreenCenter(play.SceneObject.RectTransform!);
        _game.Host.StepFrames(1);
        _game.Host.Input.PointerHeld = true;
        _game.Host.StepFrames(20);

        Assert.Same(LookSprites.PrimaryButton, play.SceneObject.GetComponent<Image>()!.Sprite);
        Assert.Equal(ButtonState.Pressed, play.State);
        Assert.True(play.VisualScale < 1f);
    }

    public void Dispose() => _game.Dispose();

    private Button Button(string name) => _game.Host.FindComponents<Button>().Single(b => b.Name == name);
}
