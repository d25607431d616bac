namespace Vantrel;

/// <summary>The player's base maximum health as stored under "vtr.playerStat_maxHP".</summary>
public static class StoredPlayerStats
{
    /// <summary>The key of the stored maximum health.</summary>
    public const string MaxHPKey = SaveKeys.playerStat + "maxHP";

    /// <summary>
    /// The stored maximum health, or the configured base when none is stored. A stored value below 1
    /// is outside input that would spawn a dead player, and falls back to the base too.
    /// </summary>
    public static int ReadMaxHP(Common.IStorageService storage, PlayerConfig config)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(config);
        var fallback = config.baseStats.maxHP;
        var stored = storage.GetInt(MaxHPKey, fallback);
        return stored >= 1 ? stored : fallback;
    }
}
