using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Effects;

/// <summary>
/// The templates of the scoring and skill effects: the flown points particle and item trail (glowing
/// dots leaving a short fading trail), the flying item sprite (the item's icon, set by the flight,
/// with a trail of its own), and the bursts played where a flight lands or an item is destroyed.
/// Each draws in the overlay layer, over the HUD, whichever pool hands it out; each returns itself
/// to its pool once it is done (<see cref="ReturnToPoolWhenDone"/>).
/// </summary>
public static class EffectTemplates
{
    /// <summary>The flown point, from a cell to the points label.</summary>
    public static Template PointsParticle { get; } = new("PointsParticle", () => FlownDot("PointsParticle", Palette.Coin, 1f));

    /// <summary>The burst at the points label as a point lands.</summary>
    public static Template PointsBurst { get; } = new("PointsBurst", () => Burst("PointsBurst", Palette.Coin, count: 10, speed: 3.2f));

    /// <summary>The flown bonus, from a skilled cell to the cell it boosts.</summary>
    public static Template ItemTrail { get; } = new("ItemTrail", () => FlownDot("ItemTrail", Palette.Bonus, 0.8f));

    /// <summary>A burst at a cell: a skill firing, an item destroyed.</summary>
    public static Template ItemBurst { get; } = new("ItemBurst", () => Burst("ItemBurst", Palette.CellGlow, count: 16, speed: 4.5f));

    /// <summary>The flown item icon (a destroyed neighbour flying into the cell that took it); the flight sets its sprite.</summary>
    public static Template FlyingSprite { get; } = new("FlyingSprite", BuildFlyingSprite);

    /// <summary>Every template above, for the template registry.</summary>
    public static IReadOnlyList<Template> All { get; } = [PointsParticle, PointsBurst, ItemTrail, ItemBurst, FlyingSprite];

    private const int TrailOrder = 0;
    private const int HeadOrder = 1;

    private static SceneObject FlownDot(string name, Color color, float glowScale)
    {
        var root = OverlayRoot(name);
        var head = new SceneObject("Head");
        head.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        head.Transform.LocalScale = new Vector3(glowScale);
        var glow = head.AddComponent<SpriteRenderer>();
        glow.Sprite = EffectSprites.Glow;
        glow.Color = color;
        glow.SortingOrder = HeadOrder;

        var ending = root.AddComponent<ReturnToPoolWhenDone>();
        ending.head = head;
        ending.particles = Trail(root, color, 0.3f * glowScale);
        ending.waitsForFlight = true;
        return root;
    }

    private static SceneObject BuildFlyingSprite()
    {
        var root = OverlayRoot("FlyingSprite");
        var icon = root.AddComponent<SpriteRenderer>();
        icon.SortingOrder = HeadOrder;

        // The flight returns it when it lands; this returns it when a flight is cut short (the round ended).
        var ending = root.AddComponent<ReturnToPoolWhenDone>();
        ending.particles = Trail(root, Palette.CellGlow, 0.3f);
        ending.waitsForFlight = true;
        return root;
    }

    /// <summary>A root drawn in the overlay layer, over the HUD, whichever pool hands it out.</summary>
    private static SceneObject OverlayRoot(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<LayerGroup>().Layer = Layers.Overlay;
        return root;
    }

    /// <summary>A trail of sparks left where the object passes, each shrinking and fading within a quarter second.</summary>
    private static ParticleEmitter Trail(SceneObject owner, Color color, float size)
    {
        var trail = owner.AddComponent<ParticleEmitter>();
        trail.Sprite = EffectSprites.Spark;
        trail.SortingOrder = TrailOrder;
        trail.Capacity = 48;
        trail.RateOverTime = 0f;
        trail.RateOverDistance = 16f;
        trail.Lifetime = new ParticleRange(0.18f, 0.26f);
        trail.Speed = 0f;
        trail.Size = size;
        trail.BirthColor = color.WithAlpha(0.8f);
        trail.EndColor = color.WithAlpha(0f);
        trail.EndSize = 0.35f;
        return trail;
    }

    /// <summary>A one-shot spray of sparks that slow, shrink and fade; the object goes back to its pool once they are gone.</summary>
    private static SceneObject Burst(string name, Color color, int count, float speed)
    {
        var root = OverlayRoot(name);
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.Sprite = EffectSprites.Spark;
        sparks.Capacity = count;
        sparks.Loops = false;
        sparks.Duration = 0.1f;
        sparks.RateOverTime = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, count));
        sparks.Lifetime = new ParticleRange(0.3f, 0.45f);
        sparks.Speed = new ParticleRange(speed * 0.5f, speed);
        sparks.Size = new ParticleRange(0.18f, 0.3f);
        sparks.BirthColor = color;
        sparks.EndColor = color.WithAlpha(0f);
        sparks.EndSize = 0.2f;

        var ending = root.AddComponent<ReturnToPoolWhenDone>();
        ending.particles = sparks;
        return root;
    }
}
