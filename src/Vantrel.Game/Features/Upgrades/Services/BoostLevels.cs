using Vantrel.Common;

namespace Vantrel;

/// <summary>
/// The bought level of each boost: its unique Meta component and its preference key, in the order
/// in which levels are loaded and saved (health, damage sum, base damage, enemy health, gold, free
/// reroll). -1 means nothing of the boost is bought.
/// </summary>
public static class BoostLevels
{
    /// <summary>The level of a boost of which nothing is bought.</summary>
    public const int NoneBought = -1;

    /// <summary>The boosts in load and save order.</summary>
    public static IReadOnlyList<BoostType> Types { get; } =
    [
        BoostType.HealthBoost,
        BoostType.DamageSumBoost,
        BoostType.BaseDamageBoost,
        BoostType.EnemyHealthDecrease,
        BoostType.GoldBoost,
        BoostType.FreeReroll,
    ];

    /// <summary>The preference key of the bought level of <paramref name="type"/>.</summary>
    public static string KeyOf(BoostType type) => type switch
    {
        BoostType.HealthBoost => SaveKeys.healthBoostLevel,
        BoostType.DamageSumBoost => SaveKeys.damageSumBoostLevel,
        BoostType.BaseDamageBoost => SaveKeys.baseDamageBoostLevel,
        BoostType.EnemyHealthDecrease => SaveKeys.enemyHealthDecreaseLevel,
        BoostType.GoldBoost => SaveKeys.goldBoostLevel,
        BoostType.FreeReroll => SaveKeys.freeeRerollLevel,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "names no boost"),
    };

    /// <summary>Whether all six level components exist (they do from the load at initialisation on).</summary>
    public static bool AllLoaded(MetaContext meta)
    {
        ArgumentNullException.ThrowIfNull(meta);
        return meta.hasHealthBoostLevel && meta.hasDamageSumBoostLevel && meta.hasBaseDamageBoostLevel
            && meta.hasEnemyHealthDecreaseLevel && meta.hasGoldBoostLevel && meta.hasFreeRerollLevel;
    }

    /// <summary>The bought level of <paramref name="type"/>, read from its component.</summary>
    /// <exception cref="Vantrel.Entities.EntityModelException">The component does not exist yet.</exception>
    public static int Get(MetaContext meta, BoostType type)
    {
        ArgumentNullException.ThrowIfNull(meta);
        return type switch
        {
            BoostType.HealthBoost => meta.healthBoostLevel.value,
            BoostType.DamageSumBoost => meta.damageSumBoostLevel.value,
            BoostType.BaseDamageBoost => meta.baseDamageBoostLevel.value,
            BoostType.EnemyHealthDecrease => meta.enemyHealthDecreaseLevel.value,
            BoostType.GoldBoost => meta.goldBoostLevel.value,
            BoostType.FreeReroll => meta.freeRerollLevel.value,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "names no boost"),
        };
    }

    /// <summary>Adds the level component of <paramref name="type"/> on a new Meta entity.</summary>
    public static void Set(MetaContext meta, BoostType type, int level)
    {
        ArgumentNullException.ThrowIfNull(meta);
        _ = type switch
        {
            BoostType.HealthBoost => meta.SetHealthBoostLevel(level),
            BoostType.DamageSumBoost => meta.SetDamageSumBoostLevel(level),
            BoostType.BaseDamageBoost => meta.SetBaseDamageBoostLevel(level),
            BoostType.EnemyHealthDecrease => meta.SetEnemyHealthDecreaseLevel(level),
            BoostType.GoldBoost => meta.SetGoldBoostLevel(level),
            BoostType.FreeReroll => meta.SetFreeRerollLevel(level),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "names no boost"),
        };
    }

    /// <summary>Replaces the level component of <paramref name="type"/> (a purchase), which the saving and the views react to.</summary>
    public static void Replace(MetaContext meta, BoostType type, int level)
    {
        ArgumentNullException.ThrowIfNull(meta);
        switch (type)
        {
            case BoostType.HealthBoost: meta.ReplaceHealthBoostLevel(level); break;
            case BoostType.DamageSumBoost: meta.ReplaceDamageSumBoostLevel(level); break;
            case BoostType.BaseDamageBoost: meta.ReplaceBaseDamageBoostLevel(level); break;
            case BoostType.EnemyHealthDecrease: meta.ReplaceEnemyHealthDecreaseLevel(level); break;
            case BoostType.GoldBoost: meta.ReplaceGoldBoostLevel(level); break;
            case BoostType.FreeReroll: meta.ReplaceFreeRerollLevel(level); break;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "names no boost");
        }
    }
}
