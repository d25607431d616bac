namespace Vantrel;

/// <summary>What the tree window asks of an entry: whether it is bought, and whether it is the one its boost can buy next.</summary>
public static class UpgradeEntryChecks
{
    /// <summary>Whether the bought level of the entry's boost is at least the entry's level.</summary>
    public static bool IsUnlocked(this UpgradesService upgrades, UpgradeLevel entry)
    {
        ArgumentNullException.ThrowIfNull(upgrades);
        ArgumentNullException.ThrowIfNull(entry);
        return upgrades.GetCurrentUpgradeLevel(entry.typeConfig.type) >= upgrades.GetLevelOfUpgrade(entry);
    }

    /// <summary>Whether the entry's level is the bought level of its boost plus 1.</summary>
    public static bool IsNextOfItsType(this UpgradesService upgrades, UpgradeLevel entry)
    {
        ArgumentNullException.ThrowIfNull(upgrades);
        ArgumentNullException.ThrowIfNull(entry);
        return upgrades.GetLevelOfUpgrade(entry) == upgrades.GetCurrentUpgradeLevel(entry.typeConfig.type) + 1;
    }
}
