using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// One entry of the upgrade tree in its window: the boost's icon over the bought or the locked
/// background, the entry's value and its description. It refreshes whenever a boost level, the game
/// state or the stored balances change. An entry the player could buy now still looks locked.
/// </summary>
public sealed class UpgradeIcon : SceneComponent,
    IAnyHealthBoostLevelListener, IAnyDamageSumBoostLevelListener, IAnyBaseDamageBoostLevelListener,
    IAnyEnemyHealthDecreaseLevelListener, IAnyGoldBoostLevelListener, IAnyFreeRerollLevelListener,
    IAnyGameStateListener, IAnyStoredResourcesListener
{
    /// <summary>The entry is bought.</summary>
    public const int Bought = 0;

    /// <summary>The entry cannot be bought now.</summary>
    public const int Locked = 1;

    /// <summary>The entry can be bought now.</summary>
    public const int Buyable = 2;

    public SceneObject lockedBG = null!;
    public SceneObject unlockedBG = null!;
    public Label valueLabel = null!;
    public Label descriptionLabel = null!;

    [Injected]
    private UpgradesService _upgradesService = null!;

    private Image _icon = null!;
    private Contexts _contexts = null!;
    private UpgradeTreeConfig _upgradeTreeConfig = null!;
    private int _windowIndex;
    private UpgradeLevel _upgradeInfo = null!;
    private UpgradeLevel? _previousUpgradeInfo;
    private MetaEntity? _listener;

    /// <summary>The image that shows the boost's icon.</summary>
    public Image Icon
    {
        get => _icon;
        set => _icon = value;
    }

    /// <summary>The entry's index in the tree.</summary>
    public int WindowIndex => _windowIndex;

    public void Init(Contexts contexts, UpgradeTreeConfig upgradeTreeConfig, int id)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(upgradeTreeConfig);
        _contexts = contexts;
        _upgradeTreeConfig = upgradeTreeConfig;
        _windowIndex = id;
        ListenerEntity.Drop(ref _listener);
        var listener = ListenerEntity.Create(contexts.meta);
        BoostLevelListeners.AddAll(listener, this);
        listener.AddAnyGameStateListener(this);
        listener.AddAnyStoredResourcesListener(this);
        _listener = listener;
        UpdateIcon();
    }

    public UpgradeLevel GetUpgradeInfo() => _upgradeInfo;

    /// <summary>
    /// <see cref="Bought"/>; <see cref="Buyable"/> when the entry is the next of its boost, a player
    /// is in the round, the stored coins reach its price and the entry before it in the tree is
    /// bought (or it is the first); <see cref="Locked"/> otherwise.
    /// </summary>
    public int CheckAvailability()
    {
        if (_upgradesService.IsUnlocked(_upgradeInfo))
        {
            return Bought;
        }

        var meta = _contexts.meta;
        var buyable = _upgradesService.IsNextOfItsType(_upgradeInfo)
            && _contexts.game.isPlayer
            && meta.hasStoredResources
            && ResourceAmounts.Of(meta.storedResources.values, ResourceType.Coin) >= _upgradeInfo.price
            && (_windowIndex == 0 || (_previousUpgradeInfo is not null && _upgradesService.IsUnlocked(_previousUpgradeInfo)));
        return buyable ? Buyable : Locked;
    }

    /// <summary>Reads its entry and the one before it, then shows the entry's look, value and description.</summary>
    public void UpdateIcon()
    {
        var tree = _upgradeTreeConfig.tree;
        _upgradeInfo = tree[_windowIndex];
        if (_windowIndex > 0)
        {
            _previousUpgradeInfo = tree[_windowIndex - 1];
        }

        var code = CheckAvailability();
        var type = _upgradeInfo.typeConfig;
        _icon.Sprite = type.iconUnlocked;
        unlockedBG.SetActive(code == Bought);
        lockedBG.SetActive(code != Bought);
        valueLabel.Text = string.Format(CultureInfo.InvariantCulture, type.valueFormat, _upgradeInfo.boostValue);
        descriptionLabel.Text = string.Format(CultureInfo.InvariantCulture, type.description, _upgradeInfo.boostValue);
    }

    public void OnAnyHealthBoostLevel(MetaEntity entity, int value) => UpdateIcon();

    public void OnAnyDamageSumBoostLevel(MetaEntity entity, int value) => UpdateIcon();

    public void OnAnyBaseDamageBoostLevel(MetaEntity entity, int value) => UpdateIcon();

    public void OnAnyEnemyHealthDecreaseLevel(MetaEntity entity, int value) => UpdateIcon();

    public void OnAnyGoldBoostLevel(MetaEntity entity, int value) => UpdateIcon();

    public void OnAnyFreeRerollLevel(MetaEntity entity, int value) => UpdateIcon();

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => UpdateIcon();

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => UpdateIcon();

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
