using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Scales every enemy's health once, when it first has a maximum: by the enemy-health decrease and
/// by the growth per loop of the zone list, (m × max(0, loops) + 1) × (decrease × max health), in
/// single precision, rounded half to even and never below 1. The <see cref="HealthDecreasedComponent"/>
/// flag marks a scaled enemy, so the replacement of its maximum does not scale it again.
/// </summary>
public sealed class DecreaseEnemyHealthUpgradeSystem : ReactiveSystem<GameEntity>
{
    [Injected]
    private UpgradesService _upgradesService = null!;

    [Injected]
    private EnemyConfig _enemyConfig = null!;

    [Injected]
    private LevelService _levelService = null!;

    public DecreaseEnemyHealthUpgradeSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.MaxHealth).NoneOf(GameMatcher.HealthDecreased).Added());

    protected override bool Filter(GameEntity entity) => entity.isEnemy && entity.hasMaxHealth && !entity.isHealthDecreased;

    protected override void Execute(List<GameEntity> entities)
    {
        var decrease = _upgradesService.GetCurrentUpgradeValue(BoostType.EnemyHealthDecrease);
        var perLoop = _enemyConfig.healthMultiplierPerLoop;
        var loops = _levelService.ZoneLoopCount();
        foreach (var enemy in entities)
        {
            if (enemy.isHealthDecreased)
            {
                continue;
            }

            var health = ScaledHealth(enemy.maxHealth.value, decrease, perLoop, loops);
            enemy.ReplaceHealth(health);
            enemy.ReplaceMaxHealth(health);
            enemy.isHealthDecreased = true;
        }
    }

    /// <summary>An enemy's health after the decrease and the loops' growth; at least 1, so no enemy is spawned dead.</summary>
    public static int ScaledHealth(int maxHealth, float decrease, float perLoop, int loops)
    {
        float growth = (perLoop * Math.Max(0, loops)) + 1f;
        float decreased = decrease * maxHealth;
        float product = growth * decreased;
        return Math.Max(1, (int)MathF.Round(product));
    }
}
