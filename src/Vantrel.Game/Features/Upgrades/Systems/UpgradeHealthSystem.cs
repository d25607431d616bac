using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// When the health boost's level changes while the player exists, sets the player's max health
/// to the boosted base and refills its health to it: buying health heals. Without a player the new
/// value waits for the next spawn.
/// </summary>
public sealed class UpgradeHealthSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    [Injected]
    private UpgradesService _upgradesService = null!;

    public UpgradeHealthSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.HealthBoostLevel.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasHealthBoostLevel;

    protected override void Execute(List<MetaEntity> entities)
    {
        var player = _contexts.game.playerEntity;
        var stats = _contexts.meta.playerStatsEntity?.playerStats.value;
        if (player is null || stats is null)
        {
            return;
        }

        var health = BoostedHealth(_upgradesService.GetCurrentUpgradeValue(BoostType.HealthBoost), stats.maxHP);
        player.ReplaceMaxHealth(health);
        player.ReplaceHealth(health);
    }

    /// <summary>The boosted health: the single-precision product of the boost and the base, rounded half to even.</summary>
    public static int BoostedHealth(float boost, int baseMaxHealth)
    {
        float product = boost * baseMaxHealth;
        return (int)MathF.Round(product);
    }
}
