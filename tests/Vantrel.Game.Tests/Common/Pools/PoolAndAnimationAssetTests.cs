/*
 * Loads small JSON assets through the real config loader and checks both the parsed objects and
 * the problems reported for bad values. Load is the shared path: it builds a loader for three
 * asset types, gives it the template registry and feeds it one source. The registry is static and
 * filled once, so the tests only read it.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Pools;

public sealed class PoolAndAnimationAssetTests
{
    private static readonly TemplateRegistry _templates = new();

    /// <summary>
    /// The template must be registered before any load, because an asset refers to it by the name
    /// "Coin" and the loader resolves that name to this same instance.
    /// </summary>
    static PoolAndAnimationAssetTests() => _templates.Register(new Template("Coin", () => new SceneObject("Coin")));

    public static TheoryData<string, string, string> BadAssets => new()
    {
        { "{'$type': 'PrewarmConfig', 'list': [{'template': 'Coin', 'count': -1}]}", "list[0].count", "must be at least 0" },
        { "{'$type': 'PrewarmConfig', 'list': [{'count': 2}]}", "list[0].template", "must name a template" },
        { "{'$type': 'CanvasGroupBouncyAnimation', 'fadeDuration': 0}", "fadeDuration", "must be above 0" },
        { "{'$type': 'CanvasGroupBouncyAnimation', 'bounceSize': -0.5}", "bounceSize", "must not be negative" },
        { "{'$type': 'CanvasGroupFadeAnimation', 'duration': -1}", "duration", "must be above 0" },
    };

    [Fact]
    public void A_prewarm_config_names_its_templates()
    {
        var assets = Load("{'$type': 'PrewarmConfig', 'list': [{'template': 'Coin', 'count': 4}]}");

        var entry = Assert.Single(assets.Single<PrewarmConfig>().list);
        Assert.Same(_templates.Get("Coin"), entry.template);
        Assert.Equal(4, entry.count);
    }

    [Theory]
    [MemberData(nameof(BadAssets))]
    public void A_bad_value_stops_the_load_naming_the_field(string json, string field, string reason)
    {
        // The inner Throws demands a ConfigLoadException, and the outer Single demands that one
        // bad value gives exactly one problem.
        var problem = Assert.Single(Assert.Throws<ConfigLoadException>(() => Load(json)).Problems);

        Assert.Equal(field, problem.Field);
        Assert.StartsWith(reason, problem.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// Single quotes become double quotes before parsing, which keeps the test strings readable but
    /// means they cannot hold an apostrophe as text.
    /// </summary>
    private static ConfigAssets Load(string json) =>
        new ConfigAssetLoader([typeof(PrewarmConfig), typeof(CanvasGroupBouncyAnimation), typeof(CanvasGroupFadeAnimation)])
            .AddTemplates(_templates)
            .Load([new ConfigAssetSource("Asset", "Asset.json", json.Replace('\'', '"'))]);
}
