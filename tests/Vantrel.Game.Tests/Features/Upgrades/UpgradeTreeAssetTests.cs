/*
 * Checks the authored upgrade tree and the rules that the config loader enforces on it. The first
 * test reads the shipped configuration as the game does. The others take an authored JSON file,
 * break or replace one part in memory, and pass it to Load, which supplies the remaining assets
 * unchanged. A refused change must surface as a ConfigLoadException with exactly one problem, so a
 * test also fails when one mistake is reported twice.
 */
using System.Text.Json.Nodes;
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Content.Look;

namespace Vantrel.Game.Tests.Upgrades;

public sealed class UpgradeTreeAssetTests
{
    private static readonly ConfigAssetLoader _loader = GameConfigLoader.CreateStandalone();

    /// <summary>
    /// Asset names are built from the enum's names, so a new BoostType needs an asset called
    /// Upgrade_ plus its name or Load fails on the missing file.
    /// </summary>
    private static readonly string[] _typeAssets = Enum.GetNames<BoostType>().Select(n => "Upgrade_" + n).ToArray();

    [Fact]
    public void The_authored_tree_offers_every_boost_with_its_own_drawn_icon_and_formats()
    {
        var configuration = GameLauncher.LoadConfigurationMap().defaultConfig;
        var tree = Assert.IsType<UpgradeTreeConfig>(configuration.GetConfig<UpgradeTreeConfig>());

        var types = tree.tree.Select(e => e.typeConfig).Distinct().ToList();
        // Comparing sorted lists rather than sets also catches two type assets that claim the same
        // boost.
        Assert.Equal(Enum.GetValues<BoostType>().Order(), types.Select(t => t.type).Order());
        Assert.Equal(UpgradeSprites.All.ToHashSet(), types.Select(t => t.iconUnlocked!).ToHashSet());
        Assert.All(types, t => Assert.Contains("{0}", t.description, StringComparison.Ordinal));
        Assert.All(types, t => Assert.Contains("{0}", t.valueFormat, StringComparison.Ordinal));
        Assert.All(tree.tree, e => Assert.True(e.price > 0 && e.boostValue > 0f));
    }

    /// <summary>
    /// The limit itself is refused: 99.5 passes, 100 does not.
    /// </summary>
    [Theory]
    [InlineData(99.5f, false)]
    [InlineData(100f, true)]
    [InlineData(150f, true)]
    public void Enemy_health_decreases_must_sum_to_less_than_100_percent(float lastDecrease, bool refused)
    {
        var tree = Authored("UpgradeTree");
        // The authored enemy-health entries are dropped so that the appended one alone makes up
        // the sum. The rest are cloned because a JsonNode can have only one parent and can't be
        // added to a second array.
        var others = tree["tree"]!.AsArray()
            .Where(e => e!["typeConfig"]!.GetValue<string>() != "Upgrade_EnemyHealthDecrease")
            .Select(e => e!.DeepClone()).ToList();
        var entries = new JsonArray([.. others]);
        entries.Add(new JsonObject { ["typeConfig"] = "Upgrade_EnemyHealthDecrease", ["boostValue"] = lastDecrease, ["price"] = 10 });
        tree["tree"] = entries;

        var load = () => Load(("UpgradeTree", tree));

        if (!refused)
        {
            // The appended entry is the last one, so reading its value back shows that it was
            // loaded and not skipped.
            Assert.Equal(lastDecrease, load().Get<UpgradeTreeConfig>("UpgradeTree").tree[^1].boostValue);
            return;
        }

        var problem = Assert.Single(Assert.Throws<ConfigLoadException>(() => load()).Problems);
        Assert.Equal("UpgradeTree.json", problem.File);
        Assert.Equal("tree", problem.Field);
        Assert.Contains("sum to less than 100", problem.Reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("description", "\"Health +{1}%\"", "is not a format text with the one placeholder {0}")]
    [InlineData("valueFormat", "\"+{0%\"", "is not a format text with the one placeholder {0}")]
    [InlineData("valueFormat", "\"\"", "must not be empty")]
    [InlineData("iconUnlocked", "\"Look/UpgradeHealthBost\"", "names no sprite 'Look/UpgradeHealthBost'")]
    [InlineData("iconUnlocked", "null", "must name the boost's icon")]
    public void A_boost_with_a_broken_text_or_icon_stops_the_load(string field, string json, string reason)
    {
        var health = Authored("Upgrade_HealthBoost");
        // Parsing the text "null" gives a null reference, which the indexer stores as a JSON null;
        // the field is then present but empty.
        health[field] = JsonNode.Parse(json);

        var problem = Assert.Single(Assert.Throws<ConfigLoadException>(() => Load(("Upgrade_HealthBoost", health))).Problems);

        Assert.Equal("Upgrade_HealthBoost.json", problem.File);
        Assert.Equal(field, problem.Field);
        Assert.StartsWith(reason, problem.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// The loader's limit for a price is 0, looser than the authored tree's own test, which wants
    /// prices above 0.
    /// </summary>
    [Theory]
    [InlineData("price", "-5", "tree[0].price", "must be at least 0 (is -5)")]
    [InlineData("typeConfig", "\"Upgrade_Mana\"", "tree[0].typeConfig", "names no")]
    public void An_entry_with_a_negative_price_or_an_unknown_boost_is_refused(string field, string json, string reported, string reason)
    {
        var tree = Authored("UpgradeTree");
        tree["tree"]![0]![field] = JsonNode.Parse(json);

        var problem = Assert.Single(Assert.Throws<ConfigLoadException>(() => Load(("UpgradeTree", tree))).Problems);

        Assert.Equal(reported, problem.Field);
        Assert.StartsWith(reason, problem.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// The file is parsed anew on each call, so a test can change the result without touching what
    /// other tests read.
    /// </summary>
    private static JsonObject Authored(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ConfigAssetLoader.DefaultDirectory, name + ".json")))!.AsObject();

    /// <summary>Loads the authored tree and boosts, with <paramref name="replaced"/> standing for their authored files.</summary>
    private static ConfigAssets Load(params (string Name, JsonObject Json)[] replaced)
    {
        var names = _typeAssets.Append("UpgradeTree");
        return _loader.Load(names.Select(name =>
        {
            // When no replacement has this name, FirstOrDefault yields a default tuple whose Json
            // is null, and the authored file is used instead.
            var json = replaced.FirstOrDefault(r => r.Name == name).Json ?? Authored(name);
            return new ConfigAssetSource(name, name + ".json", json.ToJsonString());
        }));
    }
}
