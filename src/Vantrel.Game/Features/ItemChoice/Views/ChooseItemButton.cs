using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// One card of the item choice screen: the item's picture, name, points (its points plus the
/// base-damage boost, shown as the single-precision sum: 7.5 stays 7.5) and description. A click
/// adds the item to the round's draw pool with its base points (that sum rounded, halves to even),
/// takes every copy of a unique item out of the progression pool, hides the screen and moves the
/// combat clock on to the next spin. A card that holds no item ignores clicks.
/// </summary>
public sealed class ChooseItemButton : SceneComponent
{
    public Image? image;
    public Label? displayName;
    public Label? points;
    public Label? description;

    /// <summary>The screen the card belongs to, which a click hides.</summary>
    public ItemChoiceScreenView? screen;

    /// <summary>The item offered on this card; set by the screen.</summary>
    public CellItemConfig? itemConfig;

    private Contexts _contexts = null!;

    [Injected]
    private UpgradesService _upgradesService = null!;

    [Injected]
    public void Init(Contexts contexts) => _contexts = contexts;

    /// <summary>Puts <paramref name="item"/> on the card, its points raised by <paramref name="baseDamageBoost"/>.</summary>
    public void Show(CellItemConfig item, float baseDamageBoost)
    {
        ArgumentNullException.ThrowIfNull(item);
        itemConfig = item;
        if (image is not null)
        {
            image.Sprite = string.IsNullOrEmpty(item.sprite) ? null : Runtime?.Sprites.Get(item.sprite);
        }

        if (displayName is not null)
        {
            displayName.Text = item.displayName;
        }

        if (points is not null)
        {
            float shown = item.points + baseDamageBoost;
            points.Text = shown.ToString(CultureInfo.InvariantCulture);
        }

        if (description is not null)
        {
            description.Text = item.skillConfig is { } skill ? skill.description : item.itemDescription;
        }
    }

    public void Click()
    {
        if (itemConfig is null)
        {
            return;
        }

        AddItem();
        HideWindow();
        CombatClockComponent.ProgressClock(_contexts);
    }

    /// <summary>Adds the card's item to the round's draw pool; a unique item leaves the progression pool with all its copies.</summary>
    public void AddItem()
    {
        var item = itemConfig ?? throw new InvalidOperationException($"The card '{Name}' holds no item.");
        float sum = item.points + _upgradesService.GetCurrentUpgradeValue(BoostType.BaseDamageBoost);
        var entity = _contexts.game.CreateEntity();
        entity.AddDrawItem(item, null);
        entity.AddBasePoints((int)MathF.Round(sum, MidpointRounding.ToEven));
        if (item.isUniquePerDungeon && _contexts.game.hasProgressionItems)
        {
            _contexts.game.progressionItems.values.RemoveAll(entry => ReferenceEquals(entry, item));
        }
    }

    public void HideWindow() => screen?.Hide();

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(Click);
}
