/*
 * Covers the choice of an offer at the end of a round, its panel on the end screen, and the payout
 * of confirmed packs. Each test owns a BootedGame that starts in the main menu and is disposed
 * afterwards, so resources and config changes made through it belong to that test. The first
 * theory calls PickOfferSystem directly; the round tests set OffersConfig before the round ends,
 * then read the offer component of the meta context or the panels of OffersView.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Offers;

[Collection(BootedGameCollection.Name)]
public sealed class OfferTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private OffersConfig Config => _game.CoreContainer.Resolve<OffersConfig>();

    /// <summary>
    /// With 3 keys both Shop and NoAds turn into ChestRoom, while 2 or 4 keys leave the queued
    /// offer alone. Shop needs 300 coins: 299 gives None.
    /// </summary>
    [Theory]
    [InlineData(OfferType.Shop, 3, 0, OfferType.ChestRoom)]
    [InlineData(OfferType.NoAds, 3, 0, OfferType.ChestRoom)]
    [InlineData(OfferType.Shop, 4, 300, OfferType.Shop)]
    [InlineData(OfferType.Shop, 0, 299, OfferType.None)]
    [InlineData(OfferType.Shop, 0, 300, OfferType.Shop)]
    [InlineData(OfferType.Present, 0, 5000, OfferType.None)]
    [InlineData(OfferType.NoAds, 2, 0, OfferType.NoAds)]
    [InlineData(OfferType.DefenderShop, 0, 0, OfferType.DefenderShop)]
    public void An_offer_is_fitted_to_the_keys_the_adverts_and_the_coins_for_a_skin(OfferType queued, int keys, int coins, OfferType expected)
    {
        _game.Resources().Add(ResourceType.Key, keys);
        _game.Resources().Add(ResourceType.Coin, coins);
        var system = new PickOfferSystem(_game.Contexts);
        // The system is built by hand, so the container has to fill in its dependencies before
        // ValidateOffer runs.
        _game.CoreContainer.Inject(system);

        Assert.Equal(expected, system.ValidateOffer(queued));
    }

    [Fact]
    public void The_queue_moves_on_at_every_game_over_and_a_loss_offers_nothing()
    {
        // Two entries over four rounds give the indexes 0, 1, 0, 1, so the index wraps. The loss
        // still uses up slot 1, and the last win meets Present there, which is fitted to None as
        // in the theory above.
        Config.offerQueue = [OfferType.NoAds, OfferType.Present];
        var seen = new List<(OfferType, int)>();
        foreach (var result in new[] { GameResult.Success, GameResult.Failure, GameResult.Success, GameResult.Success })
        {
            _game.GameStateService.SetState(GameState.Gameplay);
            _game.StepPhysics();
            _game.EndRound(result);
            seen.Add((_game.Contexts.meta.offer.value, _game.Contexts.meta.offer.queueIdx));
        }

        Assert.Equal([(OfferType.NoAds, 0), (OfferType.None, 1), (OfferType.NoAds, 0), (OfferType.None, 1)], seen);
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 1, 0)]
    [InlineData(true, 0, -1)]
    public void Offers_switched_off_a_zone_too_early_or_an_empty_queue_give_none(bool enabled, int minZone, int queueLength)
    {
        Config.offersEnabled = enabled;
        Config.minZoneForOffers = minZone;
        // The length is only a switch: a negative value empties the queue, and 0 keeps the
        // configured one so that the other two conditions are tested alone.
        if (queueLength < 0)
        {
            Config.offerQueue = [];
        }

        _game.ClickPlay();
        _game.EndRound(GameResult.Success);

        Assert.Equal(OfferType.None, _game.Contexts.meta.offer.value);
        Assert.Equal(0, _game.Contexts.meta.offer.queueIdx);
    }

    [Fact]
    public void The_end_screen_shows_exactly_the_panel_of_the_offer_and_only_after_a_win()
    {
        var view = _game.Host.FindComponent<OffersView>();

        _game.ClickPlay();
        _game.EndRound(GameResult.Success);
        Assert.True(view.SceneObject.ActiveSelf);
        // Comparing the whole list of active names also fails when a second panel is showing.
        Assert.Equal(["NoAdsOffer"], Panels(view).Where(p => p.ActiveSelf).Select(p => p.Name));

        _game.ClickContinue();
        // Gameplay can be current while the level is still loading, so the wait asks for both
        // before the next round is ended.
        _game.Host.StepUntil(() => _game.CurrentState == GameState.Gameplay && !_game.Contexts.meta.hasLevelLoading, maxFrames: 120);
        _game.EndRound(GameResult.Failure);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Each_confirmed_pack_of_a_batch_pays_its_own_currency()
    {
        var systems = new IAPSystems(_game.Contexts);
        systems.IncjectSelfAndChildren(_game.CoreContainer);
        // All four confirmations sit in one Execute. The two coin packs must add up to 20000,
        // 10000 each, and the unknown id must pay nothing.
        foreach (var id in new[] { ConfirmCoinPackIAPSystem.COIN_PACK, ConfirmCoinPackIAPSystem.COIN_PACK, ConfirmGemPackIAPSystem.GEM_PACK, "com.example.other" })
        {
            _game.Contexts.meta.CreateEntity().AddConfirmIAP(id);
        }

        systems.Execute();

        Assert.Equal(20000, _game.Resources().GetAmount(ResourceType.Coin));
        Assert.Equal(1000, _game.Resources().GetAmount(ResourceType.Gem));
        Assert.StartsWith("com.vantrel.reelbound.", ConfirmGemPackIAPSystem.GEM_PACK, StringComparison.Ordinal);
        Assert.False(new DummyAdService().IsRewardedAvailable());
    }

    public void Dispose() => _game.Dispose();

    private static SceneObject[] Panels(OffersView view) => [view.shopOffer!, view.noAdsOffer!, view.presentOffer!, view.noOffer!, view.chestRoom!];
}
