using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Builds the round's draw pool on every entry into Gameplay: one Game entity per item of the
/// current level's starting list, in list order (an item listed twice gives two), each with its base
/// points = the item's points plus the base-damage boost, summed in single precision and rounded to
/// the nearest whole number, halves to even. The boost is read once per item, now.
/// </summary>
public sealed class InitDrawItemsSystem : EnterGameStateSystem
{
    [Injected]
    private UpgradesService _upgradesService = null!;

    public InitDrawItemsSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
    }

    protected override void OnEnter(GameState previous)
    {
        var game = Contexts.game;
        foreach (var config in Contexts.meta.currentLevel.levelConfig.availableItems)
        {
            float points = config.points + _upgradesService.GetCurrentUpgradeValue(BoostType.BaseDamageBoost);
            var item = game.CreateEntity();
            item.AddDrawItem(config, null);
            item.AddBasePoints((int)MathF.Round(points, MidpointRounding.ToEven));
        }
    }
}
