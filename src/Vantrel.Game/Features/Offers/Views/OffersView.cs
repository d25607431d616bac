using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The offer panel of the end screen: exactly the panel of the chosen offer is active, and the view
/// itself only after a won round.
/// </summary>
public sealed class OffersView : SceneComponent, IAnyOfferListener, IAnyGameResultListener
{
    public SceneObject? shopOffer;
    public SceneObject? noAdsOffer;
    public SceneObject? presentOffer;
    public SceneObject? noOffer;
    public SceneObject? chestRoom;

    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyOfferListener(this);
        _listener.AddAnyGameResultListener(this);
        Show(OfferType.None);
    }

    public void OnAnyOffer(MetaEntity entity, OfferType value, int queueIdx) => Show(value);

    public void OnAnyGameResult(MetaEntity entity, GameResult value) => SceneObject.SetActive(value == GameResult.Success);

    /// <summary>Activates the panel of <paramref name="offer"/> and deactivates the others (an offer without a panel shows none).</summary>
    public void Show(OfferType offer)
    {
        shopOffer?.SetActive(offer == OfferType.Shop);
        noAdsOffer?.SetActive(offer == OfferType.NoAds);
        presentOffer?.SetActive(offer == OfferType.Present);
        noOffer?.SetActive(offer == OfferType.None);
        chestRoom?.SetActive(offer == OfferType.ChestRoom);
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
