/*
 * Pins down the exact text under which a taken pickup is stored, since a changed format would no
 * longer match keys saved earlier. It covers rounding, negative zero and the independence from the
 * current culture. The last test checks that a level count of zero or less is refused when the
 * configuration is loaded.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Game.Tests.Configuration;

namespace Vantrel.Game.Tests.Collectibles;

public sealed class CollectibleKeyTests
{
    /// <summary>
    /// The third row shows that -0 and -0.0004 both become 0.000 without a minus sign, and the
    /// fourth that 0.0006 rounds up to 0.001.
    /// </summary>
    public static TheoryData<int, int, Vector3, string> Keys => new()
    {
        { 0, 3, new Vector3(1f, 2.5f, 0f), "vtr.collectible_0_3_(1.000, 2.500, 0.000)" },
        { 2, 0, new Vector3(-0.3f, 1.15f, 0f), "vtr.collectible_2_0_(-0.300, 1.150, 0.000)" },
        { 0, 0, new Vector3(-0f, -0.0004f, -0.0f), "vtr.collectible_0_0_(0.000, 0.000, 0.000)" },
        { 1, 12, new Vector3(1234.5678f, -7f, 0.0006f), "vtr.collectible_1_12_(1234.568, -7.000, 0.001)" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_taken_pickup_is_keyed_by_zone_level_and_position_with_three_decimals(int zone, int level, Vector3 position, string key) =>
        Assert.Equal(key, CollectibleKeys.For(zone, level, position));

    [Fact]
    public void The_key_is_the_same_in_any_culture_and_positions_that_agree_to_three_decimals_share_it()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A culture that writes decimal commas (the build runs in invariant-globalization mode, so one is made).
            var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            commas.NumberFormat.NumberDecimalSeparator = ",";
            commas.NumberFormat.NegativeSign = "~";
            CultureInfo.CurrentCulture = commas;
            Assert.Equal("vtr.collectible_0_1_(0.500, -1.250, 0.000)", CollectibleKeys.For(0, 1, new Vector3(0.5f, -1.25f, 0f)));
        }
        finally
        {
            // Restored even when the assertion fails, so that the altered culture does not leak
            // into code that runs later.
            CultureInfo.CurrentCulture = culture;
        }

        // 0.1231 and 0.1234 both round to 0.123.
        Assert.Equal(CollectibleKeys.For(0, 1, new Vector3(0.1231f, 0f, 0f)), CollectibleKeys.For(0, 1, new Vector3(0.1234f, 0f, 0f)));
        // Swapping zone and level has to give another key, so the two numbers must not be merged,
        // for instance by adding them.
        Assert.NotEqual(CollectibleKeys.For(0, 1, Vector3.One), CollectibleKeys.For(1, 0, Vector3.One));
        Assert.NotEqual(CollectibleKeys.For(0, 1, Vector3.One), CollectibleKeys.For(0, 2, Vector3.One));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    public void A_key_level_count_that_is_not_positive_stops_the_load(string value)
    {
        var spoiled = CombatConfigValidationTests.Authored("CollectibleConfig");
        // Parsed as JSON so that the field holds a number and not a string, which could be refused
        // for another reason.
        spoiled["numLevelsForKeys"] = JsonNode.Parse(value);
        var loader = GameConfigLoader.CreateStandalone();

        var problems = Assert.Throws<ConfigLoadException>(() => loader.Load([new ConfigAssetSource("CollectibleConfig", "CollectibleConfig.json", spoiled.ToJsonString())])).Problems;

        var problem = Assert.Single(problems);
        Assert.Equal("CollectibleConfig.json", problem.File);
        Assert.Equal("numLevelsForKeys", problem.Field);
    }
}
