/*
 * Spoils shipped combat assets and compares the resulting load problem with the exact file, field
 * path and reason expected. Most cases go through ProblemsOfSpoiled, which reads an asset as JSON,
 * replaces one field and hands it to Problems, which loads it and returns what the
 * ConfigLoadException carries. Asserting a single problem also proves that the rest of the shipped
 * asset is valid and that one bad value is not reported twice. The messages quote shipped values
 * in places, so editing an asset can break a case here.
 */
using System.Text.Json.Nodes;
using Vantrel.Common;
using Vantrel.Content;

namespace Vantrel.Game.Tests.Configuration;

/// <summary>
/// A bad value in a combat asset stops the load with a problem naming the file, the field and the
/// reason. Each case spoils one value of the shipped asset.
/// </summary>
public class CombatConfigValidationTests
{
    private static readonly ConfigAssetLoader _loader = GameConfigLoader.CreateStandalone();

    /// <summary>
    /// The fourth argument is given only when the problem is reported below the replaced field. For
    /// hurtAmountThreshold, [0.6, 0.25] has both bounds within 0 to 1 but in the wrong order, so
    /// the pair itself is blamed; [-0.1, 0.5] is in order, so the blame falls on
    /// hurtAmountThreshold.x alone. Zero is refused where a value "must be above 0" but accepted
    /// where it "must not be negative".
    /// </summary>
    [Theory]
    [InlineData("collectionTime", "0", "must be above 0 (is 0)")]
    [InlineData("attackAnimationDuration", "-0.5", "must be above 0 (is -0.5)")]
    [InlineData("spinningTime", "0", "must be above 0 (is 0)")]
    [InlineData("timeForBonusPoints", "0", "must be above 0 (is 0)")]
    [InlineData("itemSkillsStep", "0", "must be above 0 (is 0)")]
    [InlineData("timeForSumPoints", "-1", "must be above 0 (is -1)")]
    [InlineData("attackParticleDuration", "0", "must be above 0 (is 0)")]
    [InlineData("attackParticleSpeed", "0", "must be above 0 (is 0)")]
    [InlineData("deathEndScreenDelay", "-1", "must not be negative (is -1)")]
    [InlineData("finalStrikeDelay", "-0.1", "must not be negative (is -0.1)")]
    [InlineData("attackEmitterSize", "-1", "must not be negative (is -1)")]
    [InlineData("coinsMultiplierForSuccess", "-1", "must not be negative (is -1)")]
    [InlineData("coinsMultiplierForFailure", "-0.5", "must not be negative (is -0.5)")]
    [InlineData("rerollPrice", "-1", "must be at least 0 (is -1)")]
    [InlineData("baseStats", "{\"maxHP\": 0}", "must be at least 1 (is 0)", "baseStats.maxHP")]
    [InlineData("hurtAmountThreshold", "[0.6, 0.25]", "is a pair of bounds and needs x at most y (is 0.6, 0.25)")]
    [InlineData("hurtAmountThreshold", "[-0.1, 0.5]", "must be from 0 to 1 (is -0.1)", "hurtAmountThreshold.x")]
    [InlineData("hurtAmountThreshold", "[0.2, 1.5]", "must be from 0 to 1 (is 1.5)", "hurtAmountThreshold.y")]
    [InlineData("defaultCurveAngle", "[3, 2]", "is a pair of bounds and needs x at most y (is 3, 2)")]
    public void Player_value_out_of_its_range_names_file_field_and_reason(string field, string json, string reason, string? reported = null)
    {
        var problem = Assert.Single(ProblemsOfSpoiled("PlayerConfig", field, json));

        Assert.Equal(new ConfigProblem("PlayerConfig.json", reported ?? field, reason), problem);
    }

    /// <summary>
    /// The startXPosition case works because 1.5 is the shipped attackXPosition. If that asset
    /// value changes, this case has to change with it, or the two positions differ and the load
    /// succeeds.
    /// </summary>
    [Theory]
    [InlineData("movementSpeed", "0", "must be above 0 (is 0)")]
    [InlineData("stepCount", "0", "must be at least 1 (is 0)")]
    [InlineData("moneyPerCoin", "0", "must be at least 1 (is 0)")]
    [InlineData("attackAnimationDuration", "0", "must be above 0 (is 0)")]
    [InlineData("dropDuration", "-1", "must be above 0 (is -1)")]
    [InlineData("collectDuration", "0", "must be above 0 (is 0)")]
    [InlineData("collectDelay", "-0.25", "must not be negative (is -0.25)")]
    [InlineData("dropCoinsRadius", "-1", "must not be negative (is -1)")]
    [InlineData("healthMultiplierPerLoop", "-0.5", "must not be negative (is -0.5)")]
    [InlineData("startXPosition", "1.5", "must differ from attackXPosition (the enemies would have no way to walk)")]
    public void Enemy_value_out_of_its_range_names_file_field_and_reason(string field, string json, string reason)
    {
        var problem = Assert.Single(ProblemsOfSpoiled("EnemyConfig", field, json));

        Assert.Equal(new ConfigProblem("EnemyConfig.json", field, reason), problem);
    }

    /// <summary>
    /// Each case replaces the whole encounter list. Where the second encounter is the bad one, the
    /// first is valid, which shows that the index in the path is zero-based and points at the
    /// culprit.
    /// </summary>
    [Theory]
    [InlineData("[]", "content", "must not be empty")]
    [InlineData("[{\"enemy\": \"Blob\", \"coinReward\": 3}, {\"enemy\": \"\", \"coinReward\": 3}]", "content[1].enemy", "must name a template")]
    [InlineData("[{\"enemy\": \"Blob\", \"coinReward\": 3}, {\"enemy\": \"Golme\", \"coinReward\": 3}]", "content[1].enemy", "names no template 'Golme' (did you mean 'Golem'?)")]
    [InlineData("[{\"enemy\": \"Blob\", \"coinReward\": -3}]", "content[0].coinReward", "must be at least 0 (is -3)")]
    public void Wave_problem_names_the_encounter_by_its_index(string content, string field, string reason)
    {
        var problem = Assert.Single(ProblemsOfSpoiled("Wave_1_1", "content", content));

        Assert.Equal(new ConfigProblem("Wave_1_1.json", field, reason), problem);
    }

    [Theory]
    [InlineData("PlayerConfig", "playerTemplate")]
    [InlineData("PlayerConfig", "pointsParticleObj")]
    [InlineData("PlayerConfig", "pointsParticleOnComplete")]
    [InlineData("PlayerConfig", "animationSpriteObj")]
    [InlineData("PlayerConfig", "attackParticleTemplate")]
    [InlineData("PlayerConfig", "itemTrailTemplate")]
    [InlineData("PlayerConfig", "itemBurstTemplate")]
    [InlineData("EnemyConfig", "coinRewardTemplate")]
    public void Template_name_that_no_template_has_stops_the_load_with_the_closest_name(string asset, string field)
    {
        var authored = Authored(asset)[field]!.GetValue<string>();
        // Swapping the last letter for "x" leaves the name one edit from the authored one, as
        // "Golem" would become "Golex", so the authored name is the closest suggestion. This needs
        // a shipped name that is not empty and does not already end in "x".
        var misspelt = authored[..^1] + "x";

        var problem = Assert.Single(ProblemsOfSpoiled(asset, field, $"\"{misspelt}\""));

        Assert.Equal(new ConfigProblem(asset + ".json", field, $"names no template '{misspelt}' (did you mean '{authored}'?)"), problem);
    }

    /// <summary>
    /// An empty name gets its own reason instead of "names no template ''". "Dragon" resembles no
    /// known template closely enough, so its message ends without a suggestion.
    /// </summary>
    [Theory]
    [InlineData("PlayerConfig", "playerTemplate", "must name a template")]
    [InlineData("PlayerConfig", "itemBurstTemplate", "must name a template")]
    [InlineData("EnemyConfig", "coinRewardTemplate", "must name a template")]
    [InlineData("PlayerConfig", "playerTemplate", "names no template 'Dragon'", "Dragon")]
    public void Template_name_left_empty_or_unknown_is_refused(string asset, string field, string reason, string given = "")
    {
        var problem = Assert.Single(ProblemsOfSpoiled(asset, field, $"\"{given}\""));

        Assert.Equal(new ConfigProblem(asset + ".json", field, reason), problem);
    }

    /// <summary>
    /// Empty is allowed for this one field, yet a name that is given must still exist: the
    /// misspelling cases above include animationSpriteObj.
    /// </summary>
    [Fact]
    public void The_flying_sprite_template_may_be_left_out()
    {
        var player = Authored("PlayerConfig");
        player["animationSpriteObj"] = "";

        var assets = _loader.Load([new ConfigAssetSource("PlayerConfig", "PlayerConfig.json", player.ToJsonString())]);

        Assert.Equal("", assets.Get<PlayerConfig>("PlayerConfig").animationSpriteObj);
    }

    /// <summary>
    /// Validation carries on after the first bad value, so an author sees both mistakes in one
    /// load.
    /// </summary>
    [Fact]
    public void Every_problem_of_an_asset_is_reported_in_field_order()
    {
        var enemy = Authored("EnemyConfig");
        enemy["movementSpeed"] = 0;
        enemy["stepCount"] = 0;

        var problems = Problems(("EnemyConfig", enemy));

        Assert.Equal(["movementSpeed", "stepCount"], problems.Select(p => p.Field));
    }

    [Fact]
    public void Configuration_list_with_two_assets_of_one_class_is_refused()
    {
        // PlayerConfig and PlayerConfig_QuickSpin are different names but the same class, and it
        // is the class that may occur once per list.
        var list = JsonNode.Parse("""{"$type": "GameConfiguration", "configs": ["PlayerConfig", "EnemyConfig", "PlayerConfig_QuickSpin"]}""")!;

        // The listed assets are all supplied, since a name that resolves to nothing would be a
        // problem of its own and hide the one under test.
        var problems = Problems(
            ("GameConfiguration", list),
            ("PlayerConfig", Authored("PlayerConfig")),
            ("PlayerConfig_QuickSpin", Authored("PlayerConfig_QuickSpin")),
            ("EnemyConfig", Authored("EnemyConfig")));

        Assert.Equal(
            new ConfigProblem("GameConfiguration.json", "configs[2]", "is a second PlayerConfig (configs[0] is one already); the list holds one asset of each class"),
            Assert.Single(problems));
    }

    /// <summary>
    /// Worked through: |10 - 4| / 3 = 2, the same with start and attack swapped, and |6 - 1.5| / 3
    /// = 1.5. These values are exact in a float, so the comparison needs no tolerance.
    /// </summary>
    [Theory]
    [InlineData(10f, 4f, 3, 2f)]
    [InlineData(4f, 10f, 3, 2f)]
    [InlineData(6f, 1.5f, 3, 1.5f)]
    public void Step_distance_is_the_absolute_distance_over_the_step_count(float start, float attack, int steps, float expected)
    {
        var enemy = new EnemyConfig { startXPosition = start, attackXPosition = attack, stepCount = steps };

        Assert.Equal(expected, enemy.StepDistance);
    }

    /// <summary>The shipped asset of that name as JSON.</summary>
    internal static JsonObject Authored(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ConfigAssetLoader.DefaultDirectory, name + ".json")))!.AsObject();

    /// <summary>
    /// The json argument is JSON text, so a string value must bring its own quotes. The asset is
    /// read from disk again on each call, which keeps one case's change out of the next.
    /// </summary>
    private static IReadOnlyList<ConfigProblem> ProblemsOfSpoiled(string asset, string field, string json)
    {
        var spoiled = Authored(asset);
        spoiled[field] = JsonNode.Parse(json);
        return Problems((asset, spoiled));
    }

    /// <summary>
    /// Fails the test if the load succeeds. The name plus ".json" is the label that comes back as
    /// the problem's File; nothing is written to disk.
    /// </summary>
    private static IReadOnlyList<ConfigProblem> Problems(params (string Name, JsonNode Json)[] files) =>
        Assert.Throws<ConfigLoadException>(
            () => _loader.Load(files.Select(f => new ConfigAssetSource(f.Name, f.Name + ".json", f.Json.ToJsonString())))).Problems;
}
