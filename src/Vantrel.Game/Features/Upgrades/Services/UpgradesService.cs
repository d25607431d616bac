namespace Vantrel;

/// <summary>
/// Turns the bought levels into the current value of each boost, and answers questions about the
/// tree's entries. A boost's value starts at its base and adds step × value for each of its entries
/// up to the bought level, in tree order and in single precision. Stateless between calls.
/// </summary>
public class UpgradesService
{
    private readonly Contexts _contexts;
    private readonly UpgradeTreeConfig _upgradeTreeConfig;

    public UpgradesService(Contexts contexts, UpgradeTreeConfig upgradeTreeConfig)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(upgradeTreeConfig);
        _contexts = contexts;
        _upgradeTreeConfig = upgradeTreeConfig;
    }

    private List<UpgradeLevel> Tree => _upgradeTreeConfig.tree;

    /// <summary>
    /// The current value of <paramref name="boostType"/>: the boost's base plus step × value of the
    /// first (bought level + 1) entries of the boost; 0 for a value that names no boost. Called once
    /// the levels are loaded.
    /// </summary>
    public float GetCurrentUpgradeValue(BoostType boostType)
    {
        if (!Enum.IsDefined(boostType))
        {
            return 0f;
        }

        var (value, step) = BaseAndStep(boostType);
        var bought = BoostLevels.Get(_contexts.meta, boostType);
        var counted = 0;
        for (var i = 0; i < Tree.Count && counted <= bought; i++)
        {
            var entry = Tree[i];
            if (entry.typeConfig.type == boostType)
            {
                // Each product is formed in single precision, then added.
                float product = step * entry.boostValue;
                value += product;
                counted++;
            }
        }

        return value;
    }

    /// <summary>The value of the tree's entry at <see cref="GetUpgradeLevelID"/> of <paramref name="tier"/>: its own when it is in the tree, else the first entry's; 0 for an empty tree.</summary>
    public float GetUpgradeValueFromTree(UpgradeLevel tier) => Tree.Count == 0 ? 0f : Tree[GetUpgradeLevelID(tier)].boostValue;

    /// <summary>The index of <paramref name="level"/> in the tree (by identity); 0 when it is not in the tree.</summary>
    public int GetUpgradeLevelID(UpgradeLevel level)
    {
        for (var i = 0; i < Tree.Count; i++)
        {
            if (ReferenceEquals(Tree[i], level))
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The level of <paramref name="levelConfig"/>: how many entries of its boost stand before it; for an entry not in the tree, all of them.</summary>
    public int GetLevelOfUpgrade(UpgradeLevel levelConfig)
    {
        ArgumentNullException.ThrowIfNull(levelConfig);
        var type = levelConfig.typeConfig.type;
        var level = 0;
        foreach (var entry in Tree)
        {
            if (ReferenceEquals(entry, levelConfig))
            {
                break;
            }

            if (entry.typeConfig.type == type)
            {
                level++;
            }
        }

        return level;
    }

    /// <summary>The bought level of <paramref name="type"/>; 0 while the levels are not all loaded, and for a value that names no boost.</summary>
    public int GetCurrentUpgradeLevel(BoostType type) =>
        Enum.IsDefined(type) && BoostLevels.AllLoaded(_contexts.meta) ? BoostLevels.Get(_contexts.meta, type) : 0;

    /// <summary>The highest level of <paramref name="type"/>: its number of entries minus 1 (-1 when the tree has none).</summary>
    public int GetMaxUpgradeLevel(BoostType type)
    {
        var count = 0;
        foreach (var entry in Tree)
        {
            if (entry.typeConfig.type == type)
            {
                count++;
            }
        }

        return count - 1;
    }

    /// <summary>Whether every entry of the tree is bought (true for an empty tree).</summary>
    public bool AreAllUpgradesMaxed()
    {
        foreach (var entry in Tree)
        {
            var type = entry.typeConfig.type;
            if (GetCurrentUpgradeLevel(type) < GetMaxUpgradeLevel(type))
            {
                return false;
            }
        }

        return true;
    }

    private static (float Base, float Step) BaseAndStep(BoostType type) => type switch
    {
        BoostType.HealthBoost => (1f, 0.01f),
        BoostType.DamageSumBoost => (1f, 0.01f),
        BoostType.BaseDamageBoost => (0f, 1f),
        BoostType.EnemyHealthDecrease => (1f, -0.01f),
        BoostType.GoldBoost => (1f, 0.01f),
        BoostType.FreeReroll => (0f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "names no boost"),
    };
}
