using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

/// <summary>The kinds of named things of the engine that configuration assets name: templates, sprites and scenes.</summary>
public static class ConfigAssetLoaderExtensions
{
    /// <summary>
    /// Lets assets name the templates of <paramref name="templates"/>: fields of type <see cref="Template"/>
    /// resolve to the registered template, and <see cref="ConfigValidator.Names{TKind}"/> with
    /// <see cref="Template"/> checks template names held as text. Register the templates before loading.
    /// </summary>
    public static ConfigAssetLoader AddTemplates(this ConfigAssetLoader loader, TemplateRegistry templates) => loader.AddNamed(templates);

    /// <summary>
    /// Lets assets name the sprites of <paramref name="sprites"/>: fields of type <see cref="Sprite"/>
    /// resolve to the registered sprite, and <see cref="ConfigValidator.Names{TKind}"/> with
    /// <see cref="Sprite"/> checks sprite names held as text. Register the sprites before loading.
    /// </summary>
    public static ConfigAssetLoader AddSprites(this ConfigAssetLoader loader, SpriteRegistry sprites) => loader.AddNamed(sprites);

    /// <summary>
    /// Lets assets name the scenes of <paramref name="scenes"/>: <see cref="ConfigValidator.Names{TKind}"/>
    /// with <see cref="SceneDefinition"/> checks scene names held as text. Register the scenes before loading.
    /// </summary>
    public static ConfigAssetLoader AddScenes(this ConfigAssetLoader loader, SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(scenes);
        return loader.AddReferenceKind("scene", name => scenes.TryGet(name, out var scene) ? scene : null, () => scenes.Names);
    }

    private static ConfigAssetLoader AddNamed<T>(this ConfigAssetLoader loader, NamedRegistry<T> registry)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(registry);
        return loader.AddReferenceKind(registry.KindName, name => registry.TryGet(name, out var item) ? item : null, () => registry.Names);
    }
}
