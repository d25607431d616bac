/*
 * Gives the configuration tests one loader setup and wraps its two outcomes: Load returns the
 * assets, while Problems asserts that the same load throws and returns what the exception lists.
 * Each call builds a new loader, but the sprites are static, so a test can compare a loaded
 * reference by identity with what Sprite returns.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Configuration;

/// <summary>A loader for the sample classes, with sprites "hero" and "coin" and the template "Enemy".</summary>
internal static class ConfigLoaderFixture
{
    public static readonly Type[] AssetTypes = [typeof(SampleItem), typeof(SampleLevel), typeof(SampleBundle), typeof(ThrowingValidation)];

    private static readonly Dictionary<string, SampleSprite> _sprites = new()
    {
        ["hero"] = new SampleSprite("hero"),
        ["coin"] = new SampleSprite("coin"),
    };

    private static readonly TemplateRegistry _templates = new();

    static ConfigLoaderFixture()
    {
        _templates.Register(new Template("Enemy", () => new SceneObject("Enemy")));
    }

    public static SampleSprite Sprite(string name) => _sprites[name];

    /// <summary>
    /// An unknown sprite name gives null here instead of a KeyNotFoundException, and the second
    /// delegate lists the names that do exist.
    /// </summary>
    public static ConfigAssetLoader Loader() => new ConfigAssetLoader(AssetTypes)
        .AddReferenceKind("sprite", name => _sprites.GetValueOrDefault(name), () => _sprites.Keys)
        .AddTemplates(_templates);

    public static Template Template(string name) => _templates.Get(name);

    public static ConfigAssets Load(params (string Name, string Json)[] files) =>
        Loader().Load(files.Select(f => new ConfigAssetSource(f.Name, f.Name + ".json", f.Json)));

    public static IReadOnlyList<ConfigProblem> Problems(params (string Name, string Json)[] files) =>
        Assert.Throws<ConfigLoadException>(() => Load(files)).Problems;

    /// <summary>A JSON object text from single quotes, to keep the cases readable.</summary>
    public static string Json(string text) => text.Replace('\'', '"');
}
