using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Rounds;

/// <summary>
/// Whole rounds through the real buttons on a seeded game: from the main menu through spins, choices
/// and waves to the game-over screen, Continue's banking and the level that comes next.
/// </summary>
[Collection(BootedGameCollection.Name)]
public sealed class WholeRoundTests
{
    private const float SuccessFactor = 1.5f;
    private const float FailureFactor = 0.5f;

    [Fact]
    public void A_new_player_wins_the_first_level_banks_its_coins_with_the_success_factor_and_goes_on_to_the_next_level()
    {
        // The first free-reroll upgrade is bought: the round has one free reroll before the paid ones.
        using var game = Seeded(seed: 2, preferences => preferences.SetInt(SaveKeys.freeeRerollLevel, 0));
        var driver = new RoundDriver(game, seed: 2, rerollShare: 0.4, skipShare: 0.15);
        var progression = game.Contexts.meta.currentLevel.levelConfig.progressionItems;

        var round = driver.PlayRound();

        Assert.Equal(GameResult.Success, round.Result);
        Assert.Equal((0, 0), (round.Zone, round.Level));
        Assert.True(round.RoundCoins > 0);
        Assert.Equal(round.BankBefore + Banked(round.RoundCoins, SuccessFactor), round.BankAfter);
        AssertOffersCameFromThePool(driver.Choices, progression);
        Assert.Equal(1, round.FreeRerollsAtStart);
        AssertRerollsWerePaidFreeFirstThenInCoins(game, round, driver.Choices, round.FreeRerollsAtStart);

        // Continue went on to the second level of the first zone, which is stored and in play.
        Assert.Equal((0, 1), (game.Contexts.meta.currentZone.number, game.Contexts.meta.currentLevel.number));
        game.StepPhysics();
        Assert.Equal((0, 1), StoredLevel(game));
        Assert.Equal(round.BankAfter, game.StoredPreference(ResourceType.Coin));
        Assert.Equal(GameState.Gameplay, game.CurrentState);
        Assert.Equal(0, ResourceAmounts.Of(game.Contexts.meta.roundResources.values, ResourceType.Coin));
    }

    [Fact]
    public void A_player_who_skips_every_item_loses_the_third_level_banks_the_failure_share_and_tries_the_same_level_again()
    {
        using var game = Seeded(seed: 4, preferences =>
        {
            preferences.SetInt(SaveKeys.zone, 0);
            preferences.SetInt(SaveKeys.level, 2);
        });
        var driver = new RoundDriver(game, seed: 4, rerollShare: 0, skipShare: 1);

        var round = driver.PlayRound();

        Assert.Equal(GameResult.Failure, round.Result);
        Assert.Equal((0, 2), (round.Zone, round.Level));
        Assert.All(driver.Choices, c => Assert.Equal(ChoiceKind.Skip, c.Kind));
        Assert.NotEmpty(driver.Choices);
        Assert.True(round.RoundCoins > 0);
        Assert.Equal(round.BankBefore + Banked(round.RoundCoins, FailureFactor), round.BankAfter);
        Assert.Equal(0, round.LowestHealth);

        // Trying again: the same level, stored, with a new round and a knight at full health.
        Assert.Equal((0, 2), (game.Contexts.meta.currentZone.number, game.Contexts.meta.currentLevel.number));
        game.StepPhysics();
        Assert.Equal((0, 2), StoredLevel(game));
        Assert.Equal(round.BankAfter, game.StoredPreference(ResourceType.Coin));
        Assert.Equal(GameState.Gameplay, game.CurrentState);
        game.Host.StepUntil(() => game.Contexts.game.playerEntity is { hasHealth: true }, maxFrames: 120);
        var knight = game.Contexts.game.playerEntity!;
        Assert.Equal(knight.maxHealth.value, knight.health.value);
        Assert.Equal(0, game.Contexts.game.wave.waveIndex);
    }

    /// <summary>A new game on a seeded random source with the test's coin factors, booted into the main menu.</summary>
    internal static BootedGame Seeded(int seed, Action<PreferenceStore>? preferences = null, double frameDelta = BootedGame.DefaultFrameDelta)
    {
        var game = new BootedGame(
            host =>
            {
                host.Runtime.Random = new SeededRandomSource(seed);
                preferences?.Invoke(host.Runtime.Application.Preferences);
            },
            frameDelta);
        game.StepUntilBooted();
        game.Host.StepFrames(2);
        game.SetCoinFactors(SuccessFactor, FailureFactor);
        return game;
    }

    private static int Banked(int coins, float factor) => (int)MathF.Round(coins * factor);

    private static (int Zone, int Level) StoredLevel(BootedGame game) =>
        (game.Host.Runtime.Application.Preferences.GetInt(SaveKeys.zone, -1), game.Host.Runtime.Application.Preferences.GetInt(SaveKeys.level, -1));

    /// <summary>Every offer held three different items of the level's progression pool, and a unique item once taken was never offered again.</summary>
    private static void AssertOffersCameFromThePool(List<ChoiceMade> choices, List<CellItemConfig> pool)
    {
        Assert.Contains(choices, c => c.Kind == ChoiceKind.Card);
        var taken = new List<CellItemConfig>();
        foreach (var choice in choices)
        {
            Assert.Equal(ItemChoiceScreenView.OfferSize, choice.Offer.Distinct().Count());
            Assert.All(choice.Offer, item => Assert.Contains(item, pool));
            Assert.DoesNotContain(choice.Offer, item => item.isUniquePerDungeon && taken.Contains(item));
            if (choice.Taken is { } item)
            {
                Assert.Contains(item, choice.Offer);
                taken.Add(item);
            }
        }
    }

    /// <summary>
    /// The free rerolls went first and cost nothing; each later reroll took the price from the round's
    /// coins and joined the round's reroll expenses; the round counted every reroll.
    /// </summary>
    private static void AssertRerollsWerePaidFreeFirstThenInCoins(BootedGame game, RoundOutcome round, List<ChoiceMade> choices, int freeRerolls)
    {
        var price = game.CoreContainer.Resolve<PlayerConfig>().rerollPrice;
        var rerolls = choices.Where(c => c.Kind == ChoiceKind.Reroll).ToList();
        Assert.True(rerolls.Count > freeRerolls, $"only {rerolls.Count} rerolls were made");
        for (var i = 0; i < rerolls.Count; i++)
        {
            Assert.Equal(Math.Max(0, freeRerolls - i), rerolls[i].FreeRerollsBefore);
        }

        // The choice that followed each reroll saw the round's coins lowered by the price, or kept for a free one.
        for (var i = 0; i < choices.Count - 1; i++)
        {
            if (choices[i].Kind == ChoiceKind.Reroll)
            {
                var cost = choices[i].FreeRerollsBefore > 0 ? 0 : price;
                Assert.Equal(choices[i].CoinsBefore - cost, choices[i + 1].CoinsBefore);
            }
        }

        var paid = rerolls.Count(r => r.FreeRerollsBefore == 0);
        Assert.Equal(paid * price, round.RerollExpenses);
        Assert.Equal(rerolls.Count, round.RerollCount);
    }
}
