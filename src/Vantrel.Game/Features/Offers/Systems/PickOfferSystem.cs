using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// At every game over the offer queue moves on by one (after a loss too) and the offer at the new
/// position is chosen for the end screen, when offers are on, the zone is far enough, the queue has
/// entries and the round was won; then it is fitted to the player's situation (<see cref="ValidateOffer"/>).
/// </summary>
public sealed class PickOfferSystem : ReactiveSystem<MetaEntity>
{
    /// <summary>The keys that open the chest room.</summary>
    public const int ChestRoomKeys = 3;

    private readonly Contexts _contexts;

    [Injected]
    private OffersConfig _config = null!;

    [Injected]
    private SkinService _skinService = null!;

    [Injected]
    private ResourceService _resourceService = null!;

    [Injected]
    private IAdService _adService = null!;

    public PickOfferSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.GameOver;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = _contexts.meta;
        var queue = _config.offerQueue;
        var position = !meta.hasOffer || queue.Count == 0 ? 0 : (meta.offer.queueIdx + 1) % queue.Count;
        var valid = _config.offersEnabled
            && meta.hasCurrentZone && meta.currentZone.number >= _config.minZoneForOffers
            && queue.Count > 0
            && meta.hasGameResult && meta.gameResult.value == GameResult.Success;
        var offer = valid ? ValidateOffer(queue[position]) : OfferType.None;
        meta.ReplaceOffer(offer, position);
    }

    /// <summary>
    /// Three stored keys always make the chest room; a present needs a rewarded advert; a shop needs
    /// coins for at least the common or the epic token; anything else stands.
    /// </summary>
    public OfferType ValidateOffer(OfferType offer)
    {
        if (_resourceService.GetAmount(ResourceType.Key) == ChestRoomKeys)
        {
            return OfferType.ChestRoom;
        }

        if (offer == OfferType.Present)
        {
            return _adService.IsRewardedAvailable() ? OfferType.Present : OfferType.None;
        }

        if (offer != OfferType.Shop)
        {
            return offer;
        }

        var coins = _resourceService.GetAmount(ResourceType.Coin);
        return coins < _skinService.GetSkinCost(Rarity.Common) && coins < _skinService.GetSkinCost(Rarity.Epic)
            ? OfferType.None
            : OfferType.Shop;
    }
}
