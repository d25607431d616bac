/*
 * Pins the preference key strings in SaveKeys against a table written out by hand. Reflection
 * collects the constants, so adding, removing, renaming or changing one fails the test until the
 * table agrees. ResourceKey, which builds its keys at run time, is checked separately.
 */
using System.Reflection;

namespace Vantrel.Game.Tests.Save;

/// <summary>The preference keys are the stored format: renaming one loses every player's saved value under it.</summary>
public class SaveKeysTests
{
    /// <summary>
    /// Maps each constant's name to its stored text. The two do not follow from each other:
    /// startingGameSate is stored as vtr.startingGameState, and hapticFeedback as vtr.haptic.
    /// </summary>
    private static readonly Dictionary<string, string> _expected = new()
    {
        ["startingGameSate"] = "vtr.startingGameState",
        ["level"] = "vtr.level",
        ["zone"] = "vtr.zone",
        ["unlockedSkin"] = "vtr.unlockedSkin",
        ["currentSkin"] = "vtr.currentSkin",
        ["skinPriceMultiplier"] = "vtr.skinPriceMultiplier",
        ["skinUnlockTokens"] = "vtr.skinUnlockTokens",
        ["skinRVDelay"] = "vtr.skinRVDelay",
        ["resource"] = "vtr.resource",
        ["hapticFeedback"] = "vtr.haptic",
        ["collectibleID"] = "vtr.collectible_",
        ["debugCohort"] = "vtr.debugCohort",
        ["playerStat"] = "vtr.playerStat_",
        ["healthBoostLevel"] = "vtr.health_BoostLevel",
        ["damageSumBoostLevel"] = "vtr.damageSum_BoostLevel",
        ["baseDamageBoostLevel"] = "vtr.baseDamage_BoostLevel",
        ["enemyHealthDecreaseLevel"] = "vtr.enemyHealth_DecreaseLevel",
        ["goldBoostLevel"] = "vtr.gold_BoostLevel",
        ["freeeRerollLevel"] = "vtr.freeReroll_BoostLevel",
    };

    [Fact]
    public void Every_key_constant_has_its_stored_value_and_no_other_constant_exists()
    {
        // IsLiteral keeps const fields and leaves out static readonly ones. The cast makes a
        // constant that is not a string fail the test.
        var constants = typeof(SaveKeys)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

        // Both sides are sorted by name because neither reflection nor a dictionary promises an
        // order.
        Assert.Equal(_expected.OrderBy(p => p.Key, StringComparer.Ordinal), constants.OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    /// <summary>
    /// The type name is part of the stored key, so renaming a ResourceType member would also change
    /// where its balance is looked up.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Coin, "vtr.resource.Coin")]
    [InlineData(ResourceType.Key, "vtr.resource.Key")]
    [InlineData(ResourceType.Gem, "vtr.resource.Gem")]
    public void Resource_key_is_the_prefix_a_point_and_the_type_name(ResourceType type, string expected)
    {
        Assert.Equal(expected, SaveKeys.ResourceKey(type));
    }
}
