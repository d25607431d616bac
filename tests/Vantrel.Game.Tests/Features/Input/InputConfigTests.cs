/*
 * Checks that loading the input configuration rejects out-of-range values and that the shipped one
 * loads with usable numbers. The first test spoils one field of the shipped JSON and hands the
 * text to the shared loader, expecting a ConfigLoadException; the second reads InputConfig from
 * the full configuration map.
 */
using System.Text.Json.Nodes;
using Vantrel.Common;
using Vantrel.Content;

namespace Vantrel.Game.Tests.Input;

public sealed class InputConfigTests
{
    private static readonly ConfigAssetLoader _loader = GameConfigLoader.CreateStandalone();

    [Theory]
    [InlineData("inputQueueSize", "0", "inputQueueSize", "must be at least 1 (is 0)")]
    [InlineData("inputQueueTime", "-1", "inputQueueTime", "must not be negative (is -1)")]
    [InlineData("swipe", "{\"time\": 0.3, \"minDistance\": -0.1, \"maxDistance\": 1}", "swipe.minDistance", "must not be negative (is -0.1)")]
    [InlineData("joystic", "{\"size\": -1, \"dragSize\": 0.75}", "joystic.size", "must not be negative (is -1)")]
    public void A_bad_input_value_stops_the_load_naming_its_field(string field, string json, string reported, string reason)
    {
        var spoiled = JsonNode.Parse(File.ReadAllText(Path.Combine(ConfigAssetLoader.DefaultDirectory, "InputConfig.json")))!;
        // The whole top-level field is replaced, so the nested cases supply its other members too;
        // only one value is bad, and Assert.Single demands exactly one problem, reported by its
        // dotted path.
        spoiled[field] = JsonNode.Parse(json);

        var problems = Assert.Throws<ConfigLoadException>(() => _loader.Load([new ConfigAssetSource("InputConfig", "InputConfig.json", spoiled.ToJsonString())])).Problems;

        Assert.Equal(new ConfigProblem("InputConfig.json", reported, reason), Assert.Single(problems));
    }

    [Fact]
    public void The_shipped_input_configuration_is_part_of_the_game_configuration()
    {
        var map = Vantrel.GameLauncher.LoadConfigurationMap();

        var input = map.defaultConfig.GetConfig<InputConfig>();

        Assert.NotNull(input);
        Assert.True(input.inputQueueSize >= 1);
        Assert.True(input.swipe.maxDistance > input.swipe.minDistance);
    }
}
