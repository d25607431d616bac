/*
 * Defines the three pickups as shared templates whose factories all run through one builder,
 * differing only in glyph, glow colour, currency and amount. Build puts the physics, the resource
 * and the drift on a root object, and hangs everything drawn from a child that follows the body.
 * Burst adds the spark emitter under that child, and the animation view gets a reference to it.
 * LevelPickups places instances by setting the root's position and the drift's enemyPhase, so
 * PickupDrift has to stay on the root.
 */
using System.Numerics;
using Vantrel.Content.Effects;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Pickups;

/// <summary>
/// The level pickups: a coin purse, a gem and a key, each a glowing glyph on a kinematic body with a
/// trigger collider, which drifts to the player and bursts when taken. One shared instance each.
/// </summary>
public static class PickupTemplates
{
    /// <summary>Pickups draw over the characters.</summary>
    private const int GlyphOrder = 6;

    /// <summary>The pickup's trigger radius in world units.</summary>
    public const float Radius = 0.35f;

    public static Template Coins { get; } = new("CoinPickup", () => Build("CoinPickup", LookSprites.Coin, Palette.Coin, ResourceType.Coin, 15));

    public static Template Gem { get; } = new("GemPickup", () => Build("GemPickup", LookSprites.Gem, Palette.Gem, ResourceType.Gem, 2));

    public static Template Key { get; } = new("KeyPickup", () => Build("KeyPickup", ExtraSprites.Key, Palette.Key, ResourceType.Key, 1));

    /// <summary>
    /// Static initialisers run in textual order, so this list must stay below the three templates
    /// or it would capture nulls.
    /// </summary>
    public static IReadOnlyList<Template> All { get; } = [Coins, Gem, Key];

    private static SceneObject Build(string name, Sprite glyph, Color glow, ResourceType currency, int amount)
    {
        var root = new SceneObject(name);
        var binding = root.AddComponent<SceneObjectEntity>();
        // The processors are registered by type name; nameof keeps those strings in step when a
        // type is renamed.
        foreach (var processor in (ReadOnlySpan<string>)[nameof(AddCollectibleComponent), nameof(AddRigidBodyComponent), nameof(AddColliderComponent)])
        {
            binding.componentProcessors.Add(new SceneObjectEntity.ComponentProcessors { componentProcessor = processor });
        }

        root.AddComponent<AddResourceComponent>().resource = new Resource { resourceType = currency, amount = amount };
        var body = root.AddComponent<RigidBody3D>();
        body.Motion = BodyMotion.Kinematic;
        var collider = root.AddComponent<SphereCollider3D>();
        collider.Kind = ColliderKind.Trigger;
        collider.Radius = Radius;
        root.AddComponent<CollisionEventsDetector>();

        // Drawing lives on a child so that its scale leaves the root's collider radius alone.
        var visual = new SceneObject("Visual");
        visual.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        visual.AddComponent<InterpolateRigidBody>().rigidBody = body;
        var halo = new SceneObject("Glow");
        halo.Transform.SetParent(visual.Transform, keepWorldPlacement: false);
        // Multiplies with the scale given to the visual below, so the halo grows and shrinks with
        // the glyph.
        halo.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        var haloRenderer = halo.AddComponent<SpriteRenderer>();
        haloRenderer.Sprite = EffectSprites.Glow;
        haloRenderer.Color = glow.WithAlpha(0.55f);
        haloRenderer.SortingOrder = GlyphOrder - 1;
        var icon = visual.AddComponent<SpriteRenderer>();
        icon.Sprite = glyph;
        icon.SortingOrder = GlyphOrder;
        // Brings any glyph to 0.7 units wide, the trigger's diameter: one 1.4 units wide gets a
        // scale of 0.5.
        visual.Transform.LocalScale = new Vector3(0.7f / (glyph.Size.X / glyph.PixelsPerUnit));

        var drift = root.AddComponent<PickupDrift>();
        drift.visual = visual;

        var animation = root.AddComponent<PickupAnimationView>();
        animation.particleSystem = Burst(visual.Transform, glow);
        // Outlasts the longest spark lifetime in Burst, 0.5.
        animation.duration = 0.6f;
        return root;
    }

    private static ParticleEmitter Burst(Transform parent, Color color)
    {
        var burst = new SceneObject("Burst");
        burst.Transform.SetParent(parent, keepWorldPlacement: false);
        var sparks = burst.AddComponent<ParticleEmitter>();
        sparks.Sprite = EffectSprites.Spark;
        sparks.SortingOrder = GlyphOrder + 1;
        sparks.Capacity = 18;
        sparks.Loops = false;
        sparks.Duration = 0.1f;
        sparks.RateOverTime = 0f;
        // With a zero rate, this burst is the only source of sparks; its count matches Capacity,
        // so raise both together.
        sparks.Bursts.Add(new ParticleBurst(0f, 18));
        sparks.Lifetime = new ParticleRange(0.3f, 0.5f);
        sparks.Speed = new ParticleRange(2.5f, 5f);
        sparks.Size = new ParticleRange(0.2f, 0.34f);
        sparks.BirthColor = color;
        sparks.EndColor = color.WithAlpha(0f);
        sparks.EndSize = 0.2f;
        return sparks;
    }
}
