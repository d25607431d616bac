using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Audio;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content.Characters;

/// <summary>
/// The templates of the combat: the knight, the enemy kinds (each with its health, damage and look),
/// the coin a killed enemy drops, the particle of the player's attack and the wave bar's marker.
/// One shared instance each for the whole process (pools key by identity).
/// </summary>
public static class CombatTemplates
{
    /// <summary>Flights are drawn over the HUD, above every world sprite.</summary>
    private const int FlightOrder = 50;

    public static Template Player { get; } = new("Player", BuildKnight);

    /// <summary>A slow, soft blob: the first enemy a zone meets.</summary>
    public static Template Blob { get; } = Enemy("Blob", CharacterSprites.Blob, CharacterSprites.BlobSilhouette, health: 50, damage: 8, hover: 0f, hop: 0.32f);

    /// <summary>A fragile but biting bat that flies over its shadow.</summary>
    public static Template Bat { get; } = Enemy("Bat", CharacterSprites.Bat, CharacterSprites.BatSilhouette, health: 36, damage: 11, hover: 0.45f, hop: 0.18f);

    /// <summary>A floating skull: tougher, and it hits harder.</summary>
    public static Template Skull { get; } = Enemy("Skull", CharacterSprites.Skull, CharacterSprites.SkullSilhouette, health: 90, damage: 14, hover: 0.3f, hop: 0.16f);

    /// <summary>A stone golem: a wall of health with a heavy blow, the end of a zone.</summary>
    public static Template Golem { get; } = Enemy("Golem", CharacterSprites.Golem, CharacterSprites.GolemSilhouette, health: 220, damage: 20, hover: 0f, hop: 0.12f);

    public static Template Coin { get; } = new("Coin", BuildCoin);

    public static Template AttackParticle { get; } = new("AttackParticle", BuildAttackParticle);

    /// <summary>The name under which the wave bar's marker is registered.</summary>
    public const string WaveMarkerName = "WaveMarker";

    public static Template WaveMarker { get; } = new(WaveMarkerName, BuildWaveMarker);

    /// <summary>Every template above, for the template registry.</summary>
    public static IReadOnlyList<Template> All { get; } = [Player, Blob, Bat, Skull, Golem, Coin, AttackParticle, WaveMarker];

    private static Template Enemy(string name, Sprite sprite, Sprite silhouette, int health, int damage, float hover, float hop) => new(name, () =>
    {
        var build = CharacterBuild.Create(name, sprite, silhouette, CharacterAnimators.Enemy, facing: -1f, hover, nameof(AddEnemyComponent), nameof(AddAnimatorComponent));
        var root = build.Root;
        root.AddComponent<AddHealthComponent>().health = health;
        root.AddComponent<AddDamageComponent>().damage = damage;
        var flash = root.AddComponent<TakeDamageWidget>();
        flash.takeDamageRenderer = build.DamageFlash;
        flash.damageAlpha = 0.8f;
        flash.damageFalloutSpeed = 2f;
        root.GetComponent<CharacterPose>()!.HopHeight = hop;
        CharacterHealthParts.AddEnemyHealthBar(build);
        CharacterHealthParts.AddDamagePopup(build, build.BodyRenderer.Sprite!.WorldSize.Y + hover);
        CharacterHealthParts.AddEnemyDeath(build);
        return root;
    });

    private static SceneObject BuildKnight()
    {
        var build = CharacterBuild.Create("Player", CharacterSprites.Knight, CharacterSprites.KnightSilhouette, CharacterAnimators.Knight, facing: 1f, hover: 0f, nameof(AddPlayerComponent), nameof(AddAnimatorComponent));
        build.Root.AddComponent<PlayerAnimationBehaviour>();
        var pose = build.Root.GetComponent<CharacterPose>()!;
        pose.LungeDistance = 0.7f;
        pose.BobHeight = 0.04f;
        CharacterHealthParts.AddDamagePopup(build, build.BodyRenderer.Sprite!.WorldSize.Y);
        PlayerExtras.Add(build.Root, build.Body, build.BodyRenderer);
        return build.Root;
    }

    private static SceneObject BuildCoin()
    {
        var coin = new SceneObject("Coin");
        coin.AddComponent<LayerGroup>().Layer = Layers.Overlay;
        var renderer = coin.AddComponent<SpriteRenderer>();
        renderer.Sprite = LookSprites.Coin;
        renderer.SortingOrder = FlightOrder;
        var glow = new SceneObject("Glow");
        glow.Transform.SetParent(coin.Transform, keepWorldPlacement: false);
        glow.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        var glowRenderer = glow.AddComponent<SpriteRenderer>();
        glowRenderer.Sprite = LookSprites.Dot;
        glowRenderer.Color = Palette.Coin.WithAlpha(0.35f);
        glowRenderer.SortingOrder = FlightOrder - 1;
        coin.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);

        // A coin chimes as it drops.
        var chime = coin.AddComponent<SoundPlayer>();
        chime.sounds = [GameSounds.CoinChime];
        chime.playOnStart = true;
        return coin;
    }

    private static SceneObject BuildAttackParticle()
    {
        var particle = new SceneObject("AttackParticle");
        particle.AddComponent<LayerGroup>().Layer = Layers.Overlay;
        var renderer = particle.AddComponent<SpriteRenderer>();
        renderer.Sprite = LookSprites.Dot;
        renderer.Color = Palette.Multiplier;
        renderer.SortingOrder = FlightOrder;
        particle.AddComponent<AttackParticleFlight>();
        particle.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        return particle;
    }

    /// <summary>A round marker on the wave bar: a dim socket, a glowing ring when current, a gold star-dot when completed.</summary>
    private static SceneObject BuildWaveMarker()
    {
        var marker = SceneObject.CreateWithRect(WaveMarkerName);
        var rect = marker.RectTransform!;

        // Anchored to the bar's left edge and stretched over its height.
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(56f, 0f);
        var socket = marker.AddComponent<Image>();
        socket.Sprite = LookSprites.Dot;
        socket.Color = Palette.Shade(Palette.BackgroundTop, -0.3f);
        socket.PreserveAspect = true;
        var widget = marker.AddComponent<ProgressPointWidget>();
        widget.currentMarker = Dot(rect, "Current", Palette.Text, 1.1f);
        widget.completeMarker = Dot(rect, "Complete", Palette.Coin, 0.9f);
        return marker;
    }

    private static SceneObject Dot(RectTransform parent, string name, Color color, float scale)
    {
        var dot = UiElements.CreateRect(name, parent).Fill();
        dot.LocalScale = new Vector3(scale, scale, 1f);
        var image = dot.SceneObject.AddComponent<Image>();
        image.Sprite = LookSprites.Dot;
        image.Color = color;
        image.PreserveAspect = true;
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }
}
