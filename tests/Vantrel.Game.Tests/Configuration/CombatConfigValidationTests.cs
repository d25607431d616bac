/*
 * Checks the Validate methods of the combat configs, the configuration list and the AB map against
 * exact problem texts. Tests start from a valid object, spoil one or more values and compare the
 * full list of problems, so an extra report fails as surely as an absent one. The Valid factories
 * supply that starting point, and Problems runs a validation with a fresh ConfigChecks. Changing a
 * message, a field name or the order of checks in the configs means changing the expectations
 * here.
 */
using System.Numerics;
using Vantrel.Common;

namespace Vantrel.Game.Tests.Configuration;

public class CombatConfigValidationTests
{
    /// <summary>
    /// The other tests lean on this one: if a starting object had a problem of its own, their exact
    /// lists would not match.
    /// </summary>
    [Fact]
    public void Sound_assets_have_no_problems()
    {
        Assert.Empty(Problems(ValidPlayer().Validate));
        Assert.Empty(Problems(ValidEnemy().Validate));
        Assert.Empty(Problems(ValidWave().Validate));
    }

    /// <summary>
    /// Limits differ by field: durations and speeds must be above 0, while delays, sizes and
    /// multipliers may be 0. NaN and infinity get their own message instead of a range message, and
    /// a template name of blanks counts as empty.
    /// </summary>
    [Theory]
    [InlineData("collectionTime", 0f, "must be above 0 (is 0)")]
    [InlineData("attackAnimationDuration", -0.5f, "must be above 0 (is -0.5)")]
    [InlineData("spinningTime", 0f, "must be above 0 (is 0)")]
    [InlineData("timeForBonusPoints", 0f, "must be above 0 (is 0)")]
    [InlineData("itemSkillsStep", 0f, "must be above 0 (is 0)")]
    [InlineData("timeForSumPoints", float.NaN, "must be a finite number (is NaN)")]
    [InlineData("attackParticleDuration", 0f, "must be above 0 (is 0)")]
    [InlineData("attackParticleSpeed", 0f, "must be above 0 (is 0)")]
    [InlineData("attackParticleSpeed", float.PositiveInfinity, "must be a finite number (is Infinity)")]
    [InlineData("deathEndScreenDelay", -1f, "must be 0 or more (is -1)")]
    [InlineData("finalStrikeDelay", -0.1f, "must be 0 or more (is -0.1)")]
    [InlineData("attackEmitterSize", -1f, "must be 0 or more (is -1)")]
    [InlineData("coinsMultiplierForSuccess", -1f, "must be 0 or more (is -1)")]
    [InlineData("coinsMultiplierForFailure", -0.5f, "must be 0 or more (is -0.5)")]
    [InlineData("rerollPrice", -1, "must be at least 0 (is -1)")]
    [InlineData("playerTemplate", "", "must name something (is empty)")]
    [InlineData("playerTemplate", "  ", "must name something (is empty)")]
    public void Player_value_out_of_its_range_is_named_with_the_reason(string field, object value, string problem)
    {
        var player = ValidPlayer();
        AssertSetFieldGivesOnlyProblem(player, player.Validate, field, value, problem);
    }

    [Theory]
    [InlineData(0, "must be at least 1 (is 0)")]
    [InlineData(-5, "must be at least 1 (is -5)")]
    public void Player_base_health_below_1_is_named_by_its_path(int maxHP, string problem)
    {
        var player = ValidPlayer();
        // The problem carries the dotted path from the asset, not just the name of the nested
        // field.
        player.baseStats.maxHP = maxHP;

        Assert.Equal([new ConfigFieldProblem("baseStats.maxHP", problem)], Problems(player.Validate));
    }

    [Fact]
    public void Player_without_base_stats_is_named()
    {
        var player = ValidPlayer();
        // A null object is reported once under its own name, and validation must not go on to read
        // maxHP from it.
        player.baseStats = null!;

        Assert.Equal([new ConfigFieldProblem("baseStats", "is missing")], Problems(player.Validate));
    }

    /// <summary>
    /// hurtAmountThreshold is held to 0 to 1 for each bound, whereas defaultCurveAngle needs only
    /// finite, ordered bounds: 3 and 2 give an order problem but no range problem. A bound that is
    /// itself bad is reported alone under .x or .y.
    /// </summary>
    public static TheoryData<string, float, float, string[]> PairCases => new()
    {
        { "hurtAmountThreshold", 0.6f, 0.25f, ["hurtAmountThreshold: is a pair of bounds and needs x at most y (is 0.6, 0.25)"] },
        { "hurtAmountThreshold", -0.1f, 0.5f, ["hurtAmountThreshold.x: must lie between 0 and 1 (is -0.1)"] },
        { "hurtAmountThreshold", 0.2f, 1.5f, ["hurtAmountThreshold.y: must lie between 0 and 1 (is 1.5)"] },
        { "defaultCurveAngle", 3f, 2f, ["defaultCurveAngle: is a pair of bounds and needs x at most y (is 3, 2)"] },
        { "defaultCurveAngle", float.NaN, 2f, ["defaultCurveAngle.x: must be a finite number (is NaN)"] },
    };

    [Theory]
    [MemberData(nameof(PairCases))]
    public void Player_pair_of_bounds_needs_its_order_and_range(string field, float x, float y, string[] problems)
    {
        var player = ValidPlayer();
        typeof(PlayerConfig).GetField(field)!.SetValue(player, new Vector2(x, y));

        Assert.Equal(problems, Problems(player.Validate).Select(p => p.ToString()));
    }

    /// <summary>
    /// The startXPosition row uses 1.5 because ValidEnemy attacks at 1.5; equal positions leave no
    /// distance to walk. If that value changes in the factory, this row must follow.
    /// </summary>
    [Theory]
    [InlineData("movementSpeed", 0f, "must be above 0 (is 0)")]
    [InlineData("stepCount", 0, "must be at least 1 (is 0)")]
    [InlineData("moneyPerCoin", 0, "must be at least 1 (is 0)")]
    [InlineData("attackAnimationDuration", 0f, "must be above 0 (is 0)")]
    [InlineData("dropDuration", -1f, "must be above 0 (is -1)")]
    [InlineData("collectDuration", 0f, "must be above 0 (is 0)")]
    [InlineData("collectDelay", -0.25f, "must be 0 or more (is -0.25)")]
    [InlineData("dropCoinsRadius", -1f, "must be 0 or more (is -1)")]
    [InlineData("healthMultiplierPerLoop", -0.5f, "must be 0 or more (is -0.5)")]
    [InlineData("attackXPosition", float.NaN, "must be a finite number (is NaN)")]
    [InlineData("startXPosition", 1.5f, "must differ from attackXPosition (the enemies would have no way to walk)")]
    [InlineData("coinRewardTemplate", "", "must name something (is empty)")]
    public void Enemy_value_out_of_its_range_is_named_with_the_reason(string field, object value, string problem)
    {
        var enemy = ValidEnemy();
        AssertSetFieldGivesOnlyProblem(enemy, enemy.Validate, field, value, problem);
    }

    /// <summary>
    /// Validation goes on after the first problem, so two spoiled fields give two entries in a
    /// fixed order.
    /// </summary>
    [Fact]
    public void Every_problem_of_an_asset_is_reported_in_field_order()
    {
        var enemy = ValidEnemy();
        enemy.movementSpeed = 0f;
        enemy.stepCount = 0;

        Assert.Equal(["movementSpeed", "stepCount"], Problems(enemy.Validate).Select(p => p.Field));
    }

    /// <summary>
    /// The first two rows swap start and attack: 10 to 4 and 4 to 10 both span 6, and 6 / 3 gives
    /// 2. The third is (6 - 1.5) / 3 = 1.5. These values are exact in binary, so the comparison
    /// needs no tolerance.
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

    /// <summary>
    /// An empty list and a null list are different problems with different texts. The string in
    /// front only labels the case in the test's name; the action does the spoiling.
    /// </summary>
    public static TheoryData<string, Action<WaveConfig>, string[]> WaveCases => new()
    {
        { "no encounter", w => w.content.Clear(), ["content: must hold at least one encounter"] },
        { "no list", w => w.content = null!, ["content: is missing"] },
        { "empty entry", w => w.content[1] = null!, ["content[1]: is missing"] },
        { "no enemy", w => w.content[1].enemy = "", ["content[1].enemy: must name something (is empty)"] },
        { "negative reward", w => w.content[0].coinReward = -3, ["content[0].coinReward: must be at least 0 (is -3)"] },
    };

    [Theory]
    [MemberData(nameof(WaveCases))]
    public void Wave_problems_name_the_encounter_by_its_index(string _, Action<WaveConfig> spoil, string[] problems)
    {
        var wave = ValidWave();
        // Each action edits the new wave in place, and its indices rely on the two encounters from
        // ValidWave.
        spoil(wave);

        Assert.Equal(problems, Problems(wave.Validate).Select(p => p.ToString()));
    }

    [Fact]
    public void Configuration_list_with_two_assets_of_one_class_or_an_empty_entry_is_named()
    {
        // The repeated class is reported at its later position, index 3, with a pointer back to
        // index 0; the null at index 2 is reported without stopping the scan.
        var configuration = new GameConfiguration { configs = [new PlayerConfig(), new EnemyConfig(), null!, new PlayerConfig()] };

        Assert.Equal(
            ["configs[2]: is missing", "configs[3]: is a second PlayerConfig (configs[0] is one already); the list holds one asset of each class"],
            Problems(configuration.Validate).Select(p => p.ToString()));
    }

    [Fact]
    public void AB_map_without_its_default_list_or_with_an_empty_variant_entry_is_named()
    {
        // The first variant is a plain new object and yields no problem, so only the null at index
        // 1 is named.
        var map = new ABTestConfigMap { defaultConfig = null!, variants = [new ConfigVariant(), null!] };

        Assert.Equal(["defaultConfig: is missing", "variants[1]: is missing"], Problems(map.Validate).Select(p => p.ToString()));
    }

    /// <summary>
    /// The validate delegate must belong to the same asset, otherwise the changed field is never
    /// looked at. The field is found by its exact public name, and a boxed value that cannot be
    /// converted to the field's type makes SetValue throw.
    /// </summary>
    private static void AssertSetFieldGivesOnlyProblem(object asset, Action<ConfigChecks> validate, string field, object value, string problem)
    {
        asset.GetType().GetField(field)!.SetValue(asset, value);

        Assert.Equal([new ConfigFieldProblem(field, problem)], Problems(validate));
    }

    /// <summary>
    /// A new collector for each call keeps problems from one validation out of the next.
    /// </summary>
    private static IReadOnlyList<ConfigFieldProblem> Problems(Action<ConfigChecks> validate)
    {
        var checks = new ConfigChecks();
        validate(checks);
        return checks.Problems;
    }

    /// <summary>
    /// Builds a new object on each call, so tests may change it freely. Fields not set here, such
    /// as spinningTime and hurtAmountThreshold, keep the class's defaults, which therefore have to
    /// be valid too.
    /// </summary>
    private static PlayerConfig ValidPlayer() => new()
    {
        playerTemplate = "Player",
        baseStats = new CharacterStats { maxHP = 100 },
        defaultCurveAngle = new Vector2(1f, 2f),
        collectionTime = 0.6f,
        attackAnimationDuration = 0.4f,
        deathEndScreenDelay = 1f,
        coinsMultiplierForSuccess = 1f,
        coinsMultiplierForFailure = 0.5f,
        attackParticleDuration = 1f,
        attackParticleSpeed = 12f,
        finalStrikeDelay = 0.2f,
        attackEmitterSize = 0.4f,
        rerollPrice = 10,
    };

    private static EnemyConfig ValidEnemy() => new()
    {
        movementSpeed = 2f,
        startXPosition = 6f,
        stepCount = 3,
        attackXPosition = 1.5f,
        attackAnimationDuration = 1f,
        coinRewardTemplate = "Coin",
        moneyPerCoin = 5,
        dropCoinsRadius = 0.5f,
        dropDuration = 0.3f,
        collectDelay = 0.3f,
        collectDuration = 0.6f,
        healthMultiplierPerLoop = 0.5f,
    };

    /// <summary>
    /// Two encounters are needed so that cases can spoil index 1 and show that the index is
    /// reported.
    /// </summary>
    private static WaveConfig ValidWave() => new()
    {
        content = [new Encounter { enemy = "Slime", coinReward = 10 }, new Encounter { enemy = "Goblin", coinReward = 15 }],
    };
}
