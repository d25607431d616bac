using System.Diagnostics.CodeAnalysis;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The item choice screen: hidden from each entry into Gameplay, shown 0.2 s after every
/// <see cref="OpenItemShopRequestComponent"/> (the game's sub-state then ItemPick) with an offer of up to
/// three distinct items drawn from the round's progression pool, one per card. A pool with fewer than
/// three different items logs an error, fills as many cards as it has items and hides the others, so
/// no card offers an item that already left the pool. Hiding the screen (a choice or a skip) cancels
/// a show still pending, so a quick choice after a reroll never reopens it in the spin phase.
/// </summary>
public sealed class ItemChoiceScreenView : SceneComponent, IAnyGameStateListener, IAnyOpenItemShopRequestListener
{
    public const int OfferSize = 3;
    public const float ShowDelay = 0.2f;
    public const float FadeInSeconds = 0.2f;
    public const float FadeOutSeconds = 0.5f;
    public const string NotEnoughItemsError = "Not enough progress resources!";

    /// <summary>The dim layer behind the cards; nothing reads it.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established field name")]
    public SceneObject? BGButton;

    /// <summary>The cards, in screen order.</summary>
    public List<ChooseItemButton> itemButtons = [];

    private readonly List<CellItemConfig> _offer = new(OfferSize);
    private CanvasGroup _canvasGroup = null!;
    private List<CellItemConfig> _progressionItems = [];
    private Contexts _contexts = null!;
    private MetaEntity? _stateListener;
    private GameEntity? _shopListener;
    private Tween? _pendingShow;

    [Injected]
    private GameStateService _gameStateService = null!;

    [Injected]
    private UpgradesService _upgradesService = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    [Injected]
    private IRandomSource _random = null!;

    /// <summary>The items on the cards of the current offer, in card order (fewer than three when the pool is short).</summary>
    public IReadOnlyList<CellItemConfig> Offer => _offer;

    /// <summary>The screen's own canvas group, which decides whether it is seen.</summary>
    public CanvasGroup CanvasGroup => _canvasGroup;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _canvasGroup = GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"The {nameof(ItemChoiceScreenView)} on '{Name}' needs a canvas group on its object.");
        _canvasGroup.SetActive(false);
        _stateListener = ListenerEntity.Create(contexts.meta);
        _stateListener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            return;
        }

        // The Game context is new after every level load; entering Gameplay again keeps one listener.
        ListenerEntity.Drop(ref _shopListener);
        _shopListener = ListenerEntity.Create(_contexts.game);
        _shopListener.AddAnyOpenItemShopRequestListener(this);
        SceneObject.SetActive(true);
        CancelPendingShow();
        _canvasGroup.KillTweens();
        _canvasGroup.Interactable = false;
        _canvasGroup.BlocksRaycasts = false;
        _canvasGroup.Alpha = 0f;
    }

    public void OnAnyOpenItemShopRequest(GameEntity entity)
    {
        Show();
        _progressionItems = _contexts.game.hasProgressionItems ? _contexts.game.progressionItems.values : [];
        DrawOffer();
        FillCards();
    }

    /// <summary>Shows the screen after <see cref="ShowDelay"/> (the round's delayed call): sub-state ItemPick, clicks caught, a fade in.</summary>
    public void Show()
    {
        CancelPendingShow();
        _pendingShow = _timeline.CallAfter(ShowDelay, () =>
        {
            _pendingShow = null;
            _gameStateService.SetSubState(GameSubState.ItemPick);
            _canvasGroup.Interactable = true;
            _canvasGroup.BlocksRaycasts = true;
            Fade(1f, FadeInSeconds);
        });
    }

    /// <summary>Hides the screen: sub-state None, clicks let through, a fade out, and no show left pending.</summary>
    public void Hide()
    {
        CancelPendingShow();
        _gameStateService.SetSubState(GameSubState.None);
        _canvasGroup.Interactable = false;
        _canvasGroup.BlocksRaycasts = false;
        Fade(0f, FadeOutSeconds);
    }

    /// <summary>An entry of the pool at a uniform index from the game's random source.</summary>
    public CellItemConfig PickRandomItem() => _progressionItems[_random.Range(0, _progressionItems.Count)];

    protected override void OnDestroy()
    {
        CancelPendingShow();
        ListenerEntity.Drop(ref _stateListener);
        ListenerEntity.Drop(ref _shopListener);
    }

    /// <summary>Up to three distinct items; an item listed several times in the pool is proportionally more likely.</summary>
    private void DrawOffer()
    {
        _offer.Clear();
        var distinct = DistinctCount(_progressionItems);
        if (distinct < OfferSize)
        {
            Log.Error(NotEnoughItemsError, this);
        }

        var size = Math.Min(distinct, OfferSize);
        while (_offer.Count < size)
        {
            var pick = PickRandomItem();
            if (!_offer.Contains(pick))
            {
                _offer.Add(pick);
            }
        }
    }

    private void FillCards()
    {
        var boost = _upgradesService.GetCurrentUpgradeValue(BoostType.BaseDamageBoost);
        for (var i = 0; i < itemButtons.Count; i++)
        {
            var card = itemButtons[i];
            if (i < _offer.Count)
            {
                card.SceneObject.SetActive(true);
                card.Show(_offer[i], boost);
            }
            else
            {
                card.itemConfig = null;
                card.SceneObject.SetActive(false);
            }
        }
    }

    private static int DistinctCount(List<CellItemConfig> pool)
    {
        var count = 0;
        for (var i = 0; i < pool.Count && count < OfferSize; i++)
        {
            if (pool.IndexOf(pool[i]) == i)
            {
                count++;
            }
        }

        return count;
    }

    private void Fade(float alpha, float seconds)
    {
        _canvasGroup.KillTweens();
        _timeline.Own(_canvasGroup.TweenAlpha(alpha, seconds));
    }

    private void CancelPendingShow()
    {
        _pendingShow?.Kill();
        _pendingShow = null;
    }
}
