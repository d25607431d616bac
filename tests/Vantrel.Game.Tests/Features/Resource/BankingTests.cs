/*
 * Plays rounds in a booted game and checks what reaches the stored balances. Pickups gather in the
 * round's amounts on the Meta context, and a Continue click followed by a physics step adds them
 * to the balances that ResourceService reads, with the coins multiplied by a factor that depends
 * on the result. xUnit builds a new instance for each test case, so the constructor gives each its
 * own game in the main menu with known factors, and Dispose ends it.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Currencies;

[Collection(BootedGameCollection.Name)]
public sealed class BankingTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    public BankingTests() => _game.SetCoinFactors(success: 1.5f, failure: 0.5f);

    /// <summary>
    /// The round holds 30 + 7 = 37 coins. Success gives 37 * 1.5 = 55.5, banked as 55, and Failure
    /// gives 37 * 0.5 = 18.5, banked as 18, so the fraction is dropped. None expects the failure
    /// amount.
    /// </summary>
    [Theory]
    [InlineData(GameResult.Success, 55)]
    [InlineData(GameResult.Failure, 18)]
    [InlineData(GameResult.None, 18)]
    public void Continue_banks_the_coins_with_the_factor_of_the_result_and_keys_and_gems_as_they_are(GameResult result, int bankedCoins)
    {
        // A balance from before the round shows that banking adds to it: 5 + 55 = 60 after a
        // success.
        _game.Resources().Add(ResourceType.Coin, 5);
        _game.ClickPlay();
        _game.Collect(ResourceType.Coin, 30);
        _game.Collect(ResourceType.Coin, 7);
        _game.Collect(ResourceType.Key, 1);
        _game.Collect(ResourceType.Gem, 2);
        _game.EndRound(result);

        _game.ClickContinue();

        Assert.Equal(5 + bankedCoins, _game.Resources().GetAmount(ResourceType.Coin));
        Assert.Equal(1, _game.Resources().GetAmount(ResourceType.Key));
        Assert.Equal(2, _game.Resources().GetAmount(ResourceType.Gem));

        // The bank writes the new balances in its own step (and asks for them to be flushed).
        Assert.Equal(5 + bankedCoins, _game.StoredPreference(ResourceType.Coin));
        Assert.Equal(2, _game.StoredPreference(ResourceType.Gem));
    }

    [Fact]
    public void A_round_is_banked_once_however_often_Continue_is_pressed_and_the_next_round_banks_again()
    {
        _game.ClickPlay();
        _game.Collect(ResourceType.Coin, 10);
        _game.EndRound(GameResult.Success);

        _game.Host.Click(_game.ButtonNamed("ContinueButton"));
        _game.Host.Click(_game.ButtonNamed("ContinueButton"));
        _game.StepPhysics();
        // Raises the bank request directly, without the button, to show that a round already
        // banked adds nothing more: the balance stays at 10 * 1.5 = 15.
        _game.Contexts.meta.CreateEntity().isCollectRoundResourcesRequest = true;
        _game.StepPhysics();
        Assert.Equal(15, _game.Resources().GetAmount(ResourceType.Coin));

        // Continue goes on to the next level, whose round begins in Gameplay with new amounts.
        _game.Host.StepUntil(() => _game.CurrentState == GameState.Gameplay && !_game.Contexts.meta.hasLevelLoading, maxFrames: 120);
        Assert.Equal(0, _game.Contexts.meta.roundResources.values[ResourceType.Coin]);
        _game.Collect(ResourceType.Coin, 4);
        _game.EndRound(GameResult.Failure);
        _game.ClickContinue();

        // 15 from the first round plus 4 * 0.5 = 2 from the failed one.
        Assert.Equal(17, _game.Resources().GetAmount(ResourceType.Coin));
    }

    [Fact]
    public void A_bank_request_before_any_round_changes_nothing()
    {
        _game.Contexts.meta.CreateEntity().isCollectRoundResourcesRequest = true;
        _game.StepPhysics();

        Assert.False(_game.Contexts.meta.hasRoundResources);
        Assert.Equal(0, _game.Resources().GetAmount(ResourceType.Coin));
    }

    [Fact]
    public void A_pickup_before_the_first_round_makes_the_rounds_amounts_and_entering_Gameplay_zeroes_them()
    {
        // Collected in the main menu, so the round's amounts come into being before Gameplay is
        // entered.
        _game.Collect(ResourceType.Gem, 3);
        Assert.Equal(3, _game.Contexts.meta.roundResources.values[ResourceType.Gem]);

        _game.ClickPlay();

        Assert.Equal([0, 0, 0], _game.Contexts.meta.roundResources.values.Values);
        Assert.Equal([0, 0, 0], _game.Contexts.meta.roundRerollExpenses.values.Values);
        Assert.Equal(ResourceAmounts.Types, _game.Contexts.meta.roundResources.values.Keys);
    }

    [Fact]
    public void The_first_physics_step_writes_the_loaded_balances_back()
    {
        // Only the key balance is stored beforehand. StoredPreference falls back to int.MinValue,
        // so reading 0 for coins and gems proves that those zeros were written.
        using var game = new BootedGame(preferences => preferences.SetInt(SaveKeys.ResourceKey(ResourceType.Key), 4));
        game.StepUntilCoreLoaded();
        game.Host.StepFrames(1); // the core scene's systems start
        game.StepPhysics();

        Assert.Equal(0, game.StoredPreference(ResourceType.Coin));
        Assert.Equal(4, game.StoredPreference(ResourceType.Key));
        Assert.Equal(0, game.StoredPreference(ResourceType.Gem));
    }

    public void Dispose() => _game.Dispose();
}
