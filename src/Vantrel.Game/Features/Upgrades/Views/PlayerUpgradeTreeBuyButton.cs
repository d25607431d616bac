using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The tree window's one buy button: it offers the entry the window gives it, shows its price in the
/// colour of whether the stored coins reach it, and can be pressed only while the entry can be bought.
/// A click buys it: the price leaves the stored coins and the boost's level becomes the entry's.
/// </summary>
public sealed class PlayerUpgradeTreeBuyButton : SceneComponent
{
    /// <summary>The entry is bought.</summary>
    public const int Bought = 0;

    /// <summary>The entry is not the next of its boost.</summary>
    public const int NotNext = 1;

    /// <summary>The stored coins are below the price.</summary>
    public const int TooExpensive = 3;

    /// <summary>The entry can be bought.</summary>
    public const int Buyable = 4;

    public Label priceText = null!;
    public Color canAffordColor = Color.White;
    public Color notAffordColor = Color.White;

    [Injected]
    private Contexts _contexts = null!;

    [Injected]
    private ResourceService _resourceService = null!;

    [Injected]
    private UpgradesService _upgradesService = null!;

    private Button? _button;
    private UpgradeLevel? _upgradeInfo;

    /// <summary>The entry on offer (null before the window gave one).</summary>
    public UpgradeLevel? Offered => _upgradeInfo;

    /// <summary>Offers <paramref name="currentUpgrade"/>: shows the button, its price and whether it can be pressed.</summary>
    public void UpdateState(UpgradeLevel currentUpgrade)
    {
        ArgumentNullException.ThrowIfNull(currentUpgrade);
        Bind();
        _upgradeInfo = currentUpgrade;
        SceneObject.SetActive(true);
        if (_button is not null)
        {
            _button.Interactable = CheckAvailability() == Buyable;
        }

        priceText.Text = currentUpgrade.price.ToString(CultureInfo.InvariantCulture);
        priceText.Color = _resourceService.HasAmount(ResourceType.Coin, currentUpgrade.price) ? canAffordColor : notAffordColor;
    }

    /// <summary><see cref="Bought"/>, <see cref="NotNext"/>, <see cref="TooExpensive"/> or <see cref="Buyable"/> for the entry on offer.</summary>
    public int CheckAvailability()
    {
        var entry = _upgradeInfo ?? throw new InvalidOperationException("The buy button offers no entry yet.");
        if (_upgradesService.IsUnlocked(entry))
        {
            return Bought;
        }

        if (!_upgradesService.IsNextOfItsType(entry))
        {
            return NotNext;
        }

        return _resourceService.HasAmount(ResourceType.Coin, entry.price) ? Buyable : TooExpensive;
    }

    public void OnClick()
    {
        if (_upgradeInfo is not { } entry || CheckAvailability() != Buyable || !_resourceService.TryPurchase(ResourceType.Coin, entry.price))
        {
            return;
        }

        BoostLevels.Replace(_contexts.meta, entry.typeConfig.type, _upgradesService.GetLevelOfUpgrade(entry));
    }

    protected override void OnCreate() => Bind();

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(OnClick);

    // The object may have been inactive until now, so its creation step may not have run yet: the
    // handler is bound here too, and only ever once.
    private void Bind()
    {
        if (_button is not null)
        {
            return;
        }

        _button = GetComponent<Button>();
        _button?.OnClick.RemoveListener(OnClick);
        _button?.OnClick.AddListener(OnClick);
    }
}
