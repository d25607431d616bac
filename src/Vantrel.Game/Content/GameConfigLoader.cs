using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content;

/// <summary>
/// The loader of the game's configuration assets: the game's asset classes, with every template,
/// sprite and scene name checked against the registries that <see cref="GameRegistries"/> fills.
/// </summary>
public static class GameConfigLoader
{
    /// <summary>A loader that checks names against the given registries, filled beforehand.</summary>
    public static ConfigAssetLoader Create(TemplateRegistry templates, SpriteRegistry sprites, SceneRegistry scenes) =>
        new ConfigAssetLoader(GameConfigAssetTypes.All).AddTemplates(templates).AddSprites(sprites).AddScenes(scenes);

    /// <summary>A loader that checks names against the runtime's registries, filled beforehand.</summary>
    public static ConfigAssetLoader Create(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return Create(runtime.Templates, runtime.Sprites, runtime.Scenes.Registry);
    }

    /// <summary>A loader with registries of its own, filled by <see cref="GameRegistries"/>: for loading before any runtime exists.</summary>
    public static ConfigAssetLoader CreateStandalone()
    {
        var templates = new TemplateRegistry();
        var sprites = new SpriteRegistry();
        var scenes = new SceneRegistry();
        GameRegistries.RegisterTemplates(templates);
        GameRegistries.RegisterSprites(sprites);
        GameRegistries.RegisterScenes(scenes);
        return Create(templates, sprites, scenes);
    }
}
