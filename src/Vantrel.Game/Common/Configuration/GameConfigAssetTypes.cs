namespace Vantrel.Common;

/// <summary>
/// The classes of the game's configuration assets, as the asset loader is given them: the A/B map
/// with its lists and variants, and the feature configurations. A feature that adds an asset class
/// adds it here.
/// </summary>
public static class GameConfigAssetTypes
{
    public static IReadOnlyList<Type> All { get; } =
    [
        typeof(ABTestConfigMap),
        typeof(GameConfiguration),
        typeof(ConfigVariant),
        typeof(PlayerConfig),
        typeof(EnemyConfig),
        typeof(WaveConfig),
        typeof(LevelConfig),
        typeof(ZoneConfig),
        typeof(ZoneList),
        typeof(CellItemConfig),
        typeof(SkillConfig),
        typeof(UpgradeTreeConfig),
        typeof(UpgradeTypeConfig),
        typeof(InputConfig),
        typeof(WeightedRandomConfig),
        typeof(ScriptableFlag),
        typeof(ActiveFlags),
        typeof(SpriteDictionary),
        typeof(CollectibleConfig),
        typeof(OffersConfig),
        typeof(SkinsConfig),
        typeof(Skin),
        typeof(HapticFeedbackConfig),
        typeof(IAPConfig),
    ];
}
