namespace Vantrel;

/// <summary>
/// The preference keys of the game. The resource, pickup, skin and player-stat keys extend a prefix
/// here with a name; <see cref="ResourceKey"/> composes the resource keys.
/// </summary>
public static class SaveKeys
{
    /// <summary>int: the <see cref="GameState"/> entered when the boot is done; 1 (MainMenu) when missing.</summary>
    public const string startingGameSate = "vtr.startingGameState";

    /// <summary>int: the level number inside the zone; 0 when missing.</summary>
    public const string level = "vtr.level";

    /// <summary>int: the zone number; 0 when missing.</summary>
    public const string zone = "vtr.zone";

    /// <summary>bool, followed by the skin asset's name: the skin is unlocked.</summary>
    public const string unlockedSkin = "vtr.unlockedSkin";

    /// <summary>string: the asset name of the worn skin; read only when present.</summary>
    public const string currentSkin = "vtr.currentSkin";

    /// <summary>int, followed by the rarity's name: its price multiplier; 1 when missing.</summary>
    public const string skinPriceMultiplier = "vtr.skinPriceMultiplier";

    /// <summary>int, followed by the skin asset's name: the unlock tokens collected; 0 when missing.</summary>
    public const string skinUnlockTokens = "vtr.skinUnlockTokens";

    /// <summary>date, followed by the rarity's name: the end of its waiting time; tick 0 when missing.</summary>
    public const string skinRVDelay = "vtr.skinRVDelay";

    /// <summary>The prefix of the stored balances, "vtr.resource.Coin" and the like (see <see cref="ResourceKey"/>).</summary>
    public const string resource = "vtr.resource";

    /// <summary>bool: haptics switched off; false when missing.</summary>
    public const string hapticFeedback = "vtr.haptic";

    /// <summary>bool, followed by zone, level and position: the pickup was taken.</summary>
    public const string collectibleID = "vtr.collectible_";

    /// <summary>string, held directly in the device's preference store: the forced A/B cohort.</summary>
    public const string debugCohort = "vtr.debugCohort";

    /// <summary>The prefix of the player's stored stats, "vtr.playerStat_maxHP".</summary>
    public const string playerStat = "vtr.playerStat_";

    /// <summary>int: the bought level of the health boost; -1 when missing.</summary>
    public const string healthBoostLevel = "vtr.health_BoostLevel";

    /// <summary>int: the bought level of the damage-sum boost; -1 when missing.</summary>
    public const string damageSumBoostLevel = "vtr.damageSum_BoostLevel";

    /// <summary>int: the bought level of the base-damage boost; -1 when missing.</summary>
    public const string baseDamageBoostLevel = "vtr.baseDamage_BoostLevel";

    /// <summary>int: the bought level of the enemy-health decrease; -1 when missing.</summary>
    public const string enemyHealthDecreaseLevel = "vtr.enemyHealth_DecreaseLevel";

    /// <summary>int: the bought level of the gold boost; -1 when missing.</summary>
    public const string goldBoostLevel = "vtr.gold_BoostLevel";

    /// <summary>int: the bought level of the free-reroll boost; -1 when missing.</summary>
    public const string freeeRerollLevel = "vtr.freeReroll_BoostLevel";

    /// <summary>The key of a stored balance: "{0}.{1}" of <see cref="resource"/> and the type's name, "vtr.resource.Coin".</summary>
    public static string ResourceKey(ResourceType type) => string.Create(
        System.Globalization.CultureInfo.InvariantCulture, $"{resource}.{type}");
}
