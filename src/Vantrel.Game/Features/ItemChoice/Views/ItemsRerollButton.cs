using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Draws a new offer on the item choice screen, paid with a free reroll while the round has one left
/// and with the reroll price in the round's coins after that. A free reroll adds 0 to the round's
/// reroll expenses, a paid one adds the price. The button is interactable while a reroll can be paid
/// and shows "Free" without the coin icon while a free one is left, else the price with the coin.
/// </summary>
public sealed class ItemsRerollButton : SceneComponent, IAnyRoundResourcesListener, IAnyGameStateListener, IAnyCombatClockListener
{
    public Button? button;
    public Label? priceText;
    public SceneObject? coinIcon;
    public string freeText = "Free";

    private Contexts _contexts = null!;
    private MetaEntity? _metaListener;
    private GameEntity? _clockListener;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    private int Price => _playerConfig.rerollPrice;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _metaListener = ListenerEntity.Create(contexts.meta);
        _metaListener.AddAnyRoundResourcesListener(this);
        _metaListener.AddAnyGameStateListener(this);
        UpdateButtonState();
    }

    public void OnAnyRoundResources(MetaEntity entity, Dictionary<ResourceType, int> values) => UpdateButtonState();

    public void OnAnyCombatClock(GameEntity entity, CombatClockState current, CombatClockState previous) => UpdateButtonState();

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            return;
        }

        // The Game context is new after every level load; entering Gameplay again keeps one listener.
        ListenerEntity.Drop(ref _clockListener);
        _clockListener = ListenerEntity.Create(_contexts.game);
        _clockListener.AddAnyCombatClockListener(this);
    }

    /// <summary>Interactable while a reroll can be paid; the free text while a free reroll is left, else the price beside the coin.</summary>
    public void UpdateButtonState()
    {
        if (!TryReadBudget(out var coins, out var free))
        {
            return;
        }

        if (button is not null)
        {
            button.Interactable = coins >= Price || free > 0;
        }

        if (priceText is not null)
        {
            priceText.Text = free > 0 ? freeText : NumberTexts.Of(Price);
        }

        coinIcon?.SetActive(free <= 0);
    }

    public void Click()
    {
        if (TryReadBudget(out var coins, out var free) && (coins >= Price || free > 0))
        {
            Reroll(free);
        }

        UpdateButtonState();
    }

    protected override void OnCreate() => button?.OnClick.AddListener(Click);

    protected override void OnDestroy()
    {
        ListenerEntity.Drop(ref _metaListener);
        ListenerEntity.Drop(ref _clockListener);
    }

    private void Reroll(int free)
    {
        var meta = _contexts.meta;
        var game = _contexts.game;
        var paid = free <= 0;

        var expenses = meta.hasRoundRerollExpenses ? meta.roundRerollExpenses.values : ResourceAmounts.Zeroed();
        expenses[ResourceType.Coin] = ResourceAmounts.Of(expenses, ResourceType.Coin) + (paid ? Price : 0);
        meta.ReplaceRoundRerollExpenses(expenses);

        game.CreateEntity().isOpenItemShopRequest = true;

        var resources = meta.roundResources.values;
        if (paid)
        {
            resources[ResourceType.Coin] = ResourceAmounts.Of(resources, ResourceType.Coin) - Price;
        }
        else
        {
            game.ReplaceFreeRerollsRemaining(free - 1);
        }

        meta.ReplaceRoundResources(resources);
        game.ReplaceRerollCount(game.hasRerollCount ? game.rerollCount.value + 1 : 1);
    }

    private bool TryReadBudget(out int coins, out int free)
    {
        coins = 0;
        free = 0;
        if (_contexts is null || !_contexts.meta.hasRoundResources || !_contexts.game.hasFreeRerollsRemaining)
        {
            return false;
        }

        coins = ResourceAmounts.Of(_contexts.meta.roundResources.values, ResourceType.Coin);
        free = _contexts.game.freeRerollsRemaining.value;
        return true;
    }
}
