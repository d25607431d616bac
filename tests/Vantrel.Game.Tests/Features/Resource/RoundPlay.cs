using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Currencies;

/// <summary>Plays rounds of a booted game for the currency tests: Play, pickups collected, an end with a result, Continue.</summary>
internal static class RoundPlay
{
    public static ResourceService Resources(this BootedGame game) => game.CoreContainer.Resolve<ResourceService>();

    /// <summary>Sets the coin factors of the game's player configuration.</summary>
    public static void SetCoinFactors(this BootedGame game, float success, float failure)
    {
        var config = game.CoreContainer.Resolve<PlayerConfig>();
        config.coinsMultiplierForSuccess = success;
        config.coinsMultiplierForFailure = failure;
    }

    /// <summary>Clicks Play in the main menu and runs the physics step that enters Gameplay.</summary>
    public static void ClickPlay(this BootedGame game)
    {
        game.Host.Click(game.ButtonNamed("PlayButton"));
        game.StepPhysics();
        game.Host.StepFrames(1);
    }

    /// <summary>A pickup of the Game context, collected: its amount joins the round at the next physics step.</summary>
    public static void Collect(this BootedGame game, ResourceType type, int amount)
    {
        var pickup = game.Contexts.game.CreateEntity();
        pickup.AddResource(new Resource { resourceType = type, amount = amount });
        pickup.isCollected = true;
        game.StepPhysics();
    }

    /// <summary>Ends the round with <paramref name="result"/> and lets the end screen come in.</summary>
    public static void EndRound(this BootedGame game, GameResult result)
    {
        if (result != GameResult.None)
        {
            game.GameStateService.SetGameResult(result);
        }

        game.GameStateService.SetState(GameState.GameOver);
        game.Host.StepSeconds(1);
    }

    /// <summary>Clicks the end screen's Continue and runs the physics step that banks.</summary>
    public static void ClickContinue(this BootedGame game)
    {
        game.Host.Click(game.ButtonNamed("ContinueButton"));
        game.StepPhysics();
    }

    public static Button ButtonNamed(this BootedGame game, string name) =>
        game.Host.FindComponents<Button>().Single(b => b.Name == name);

    public static int StoredPreference(this BootedGame game, ResourceType type) =>
        game.Host.Runtime.Application.Preferences.GetInt(SaveKeys.ResourceKey(type), int.MinValue);
}
