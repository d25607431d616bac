namespace Vantrel;

/// <summary>The boosts of the upgrade tree; stored as their numbers.</summary>
public enum BoostType
{
    HealthBoost = 0,
    DamageSumBoost = 1,
    BaseDamageBoost = 2,
    EnemyHealthDecrease = 3,
    GoldBoost = 4,
    FreeReroll = 5,
}
