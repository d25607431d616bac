using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content;

/// <summary>
/// The one place where the game registers what its configuration names: its templates, its sprites
/// (the drawn art) and its scenes. The registries are filled before the configuration loads, so that
/// every name an asset gives is checked then. A feature that builds a template or draws a sprite that
/// configuration names registers it here; a level's scene is added to <see cref="LevelScenes"/>, one scene per level configuration, each loaded additively over the core scene.
/// </summary>
/// <remarks>
/// Templates and sprites are shared instances for the whole process, so that every registry filled
/// here holds the same objects: configuration loaded against one set of registries is valid for
/// another (pools key their instances by the template's identity).
/// </remarks>
public static class GameRegistries
{
    /// <summary>Fills the runtime's registries of scenes, templates and sprites.</summary>
    public static void Fill(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        RegisterScenes(runtime.Scenes.Registry);
        RegisterTemplates(runtime.Templates);
        RegisterSprites(runtime.Sprites);
    }

    /// <summary>Registers the boot scene (build index 0), then the core scene, then the levels' scenes.</summary>
    public static void RegisterScenes(SceneRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(BootScene.CreateDefinition());
        registry.Register(CoreScene.CreateDefinition());
        foreach (var level in LevelScenes.CreateDefinitions())
        {
            registry.Register(level);
        }
    }

    /// <summary>Registers every template of the game.</summary>
    public static void RegisterTemplates(TemplateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterAll(Effects.EffectTemplates.All);
        registry.RegisterAll(Effects.PopupTemplates.All);
        registry.RegisterAll(Characters.CombatTemplates.All);
        registry.RegisterAll(Skins.SkinTemplates.All);
        registry.RegisterAll(UpgradeTreeTemplates.All);
        registry.RegisterAll(Pickups.PickupTemplates.All);
    }

    /// <summary>Registers every sprite that configuration may name.</summary>
    public static void RegisterSprites(SpriteRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.RegisterAll(Look.LookSprites.All);
        registry.RegisterAll(Look.UpgradeSprites.All);
        registry.RegisterAll(Look.ItemSprites.All);
        registry.RegisterAll(Look.ExtraSprites.All);
    }
}
