/*
 * Loads small sets of JSON configs from memory and checks which skills are accepted. Load puts a
 * skill kind and a trigger list into a SkillConfig text and hands it to one static loader,
 * together with the Gem and Coin items that the triggers name. Accepted skills are read back from
 * the assets; refused ones are compared through the problems in ConfigLoadException.
 */
using Vantrel.Common;
using Vantrel.Content;

namespace Vantrel.Game.Tests.Skills;

/// <summary>A skill that no system would finish, or that names an item twice, stops the load with one clear problem.</summary>
public sealed class SkillConfigValidationTests
{
    private static readonly ConfigAssetLoader _loader = GameConfigLoader.CreateStandalone();

    private const string Gem = """{"$type": "CellItemConfig", "displayName": "Gem", "sprite": "Look/Gem", "points": 2}""";
    private const string Coin = """{"$type": "CellItemConfig", "displayName": "Coin", "sprite": "Look/Coin", "points": 1}""";

    [Theory]
    [InlineData("BoostNeighbors", "[]")]
    [InlineData("AutoDestroy", "[]")]
    [InlineData("DestroySpecificNeighborsWithBoost", "[\"Gem\"]")]
    [InlineData("PointsForSpecificNeighbors", "[\"Gem\", \"Coin\"]")]
    [InlineData("PointsForSameItemsSystem", "[]")]
    public void A_skill_of_a_handled_kind_loads(string kind, string triggers)
    {
        var assets = Load(kind, triggers);

        Assert.Equal(Enum.Parse<SkillType>(kind), assets.Get<SkillConfig>("Skill").skillType);
    }

    /// <summary>
    /// In the second row Gem stands at index 0 and again at index 2, so the problem is reported on
    /// the later entry and points back to the earlier one.
    /// </summary>
    [Theory]
    [InlineData("None", "[]", "skillType", "must be a kind of skill from BoostNeighbors (1) to PointsForSameItemsSystem (5) (is None)")]
    [InlineData("PointsForSpecificNeighbors", "[\"Gem\", \"Coin\", \"Gem\"]", "triggerItems[2]", "names the same item as triggerItems[0]; each item is listed once")]
    public void A_skill_that_would_stall_or_double_count_is_refused(string kind, string triggers, string field, string reason)
    {
        // Single also fails when the same mistake is reported twice.
        var problem = Assert.Single(Assert.Throws<ConfigLoadException>(() => Load(kind, triggers)).Problems);

        Assert.Equal(new ConfigProblem("Skill.json", field, reason), problem);
    }

    /// <summary>
    /// The kind goes inside quotes, while the triggers are inserted as raw JSON and so must be a
    /// complete array, such as ["Gem"].
    /// </summary>
    private static ConfigAssets Load(string kind, string triggers) => _loader.Load(
    [
        new ConfigAssetSource("Gem", "Gem.json", Gem),
        new ConfigAssetSource("Coin", "Coin.json", Coin),
        new ConfigAssetSource("Skill", "Skill.json", $$"""{"$type": "SkillConfig", "skillType": "{{kind}}", "points": 1, "triggerItems": {{triggers}}}"""),
    ]);
}
