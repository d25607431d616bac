/*
 * Boots the game, steps it until booting has finished, and requires the main menu as the resulting
 * state.
 */
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Boot;

[Collection(BootedGameCollection.Name)]
public sealed class StartupTests
{
    [Fact]
    public void Boot_reaches_main_menu()
    {
        using var game = new BootedGame();
        game.StepUntilBooted();
        Assert.Equal(GameState.MainMenu, game.CurrentState);
    }
}
