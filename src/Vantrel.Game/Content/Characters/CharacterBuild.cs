using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Characters;

/// <summary>
/// Builds a character's object tree: the root with its entity binding, animator and pose, and under it
/// the visual (hidden when the character is killed) holding the shadow ellipse and the body with its
/// two white silhouettes, one for the hurt flash and one for the damage-preview flash.
/// </summary>
internal sealed class CharacterBuild
{
    private const int ShadowOrder = 0;
    private const int BodyOrder = 1;
    private const int HurtFlashOrder = 2;
    private const int DamageFlashOrder = 3;

    private CharacterBuild(SceneObject root, SceneObject visual, SceneObject shadow, Transform body, SpriteRenderer bodyRenderer, SpriteRenderer hurtFlash, SpriteRenderer damageFlash)
    {
        Root = root;
        Visual = visual;
        Shadow = shadow;
        Body = body;
        BodyRenderer = bodyRenderer;
        HurtFlash = hurtFlash;
        DamageFlash = damageFlash;
    }

    public SceneObject Root { get; }

    /// <summary>The character as drawn: the shadow and the body.</summary>
    public SceneObject Visual { get; }

    public SceneObject Shadow { get; }

    public Transform Body { get; }

    public SpriteRenderer BodyRenderer { get; }

    public SpriteRenderer HurtFlash { get; }

    public SpriteRenderer DamageFlash { get; }

    /// <summary>A character named <paramref name="name"/> drawn with <paramref name="sprite"/>, its entity made with the named processors.</summary>
    public static CharacterBuild Create(string name, Sprite sprite, Sprite silhouette, AnimatorGraph graph, float facing, float hover, params string[] processors)
    {
        var root = new SceneObject(name);
        var binding = root.AddComponent<SceneObjectEntity>();
        foreach (var processor in processors)
        {
            binding.componentProcessors.Add(new SceneObjectEntity.ComponentProcessors { componentProcessor = processor });
        }

        var animator = root.AddComponent<Animator>();
        animator.Graph = graph;

        var visual = new SceneObject("Visual");
        visual.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        visual.AddComponent<DisableOnDead>();

        var shadow = new SceneObject("Shadow");
        shadow.Transform.SetParent(visual.Transform, keepWorldPlacement: false);
        var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        shadowRenderer.Sprite = CharacterSprites.Shadow;
        shadowRenderer.SortingOrder = ShadowOrder;
        var shadowWidth = sprite.WorldSize.X * 0.8f / CharacterSprites.Shadow.WorldSize.X;
        shadow.Transform.LocalScale = new Vector3(shadowWidth, shadowWidth, 1f);

        var body = new SceneObject("Body");
        body.Transform.SetParent(visual.Transform, keepWorldPlacement: false);
        body.Transform.LocalPosition = new Vector3(0f, hover, 0f);
        var bodyRenderer = body.AddComponent<SpriteRenderer>();
        bodyRenderer.Sprite = sprite;
        bodyRenderer.SortingOrder = BodyOrder;

        var hurtFlash = Silhouette(body.Transform, "HurtFlash", silhouette, HurtFlashOrder);
        var damageFlash = Silhouette(body.Transform, "DamageFlash", silhouette, DamageFlashOrder);

        var pose = root.AddComponent<CharacterPose>();
        pose.Animator = animator;
        pose.Body = body.Transform;
        pose.BodyRenderer = bodyRenderer;
        pose.Flash = hurtFlash;
        pose.Facing = facing;
        pose.Hover = hover;
        return new CharacterBuild(root, visual, shadow, body.Transform, bodyRenderer, hurtFlash, damageFlash);
    }

    private static SpriteRenderer Silhouette(Transform body, string name, Sprite silhouette, int order)
    {
        var flash = new SceneObject(name);
        flash.Transform.SetParent(body, keepWorldPlacement: false);
        var renderer = flash.AddComponent<SpriteRenderer>();
        renderer.Sprite = silhouette;
        renderer.SortingOrder = order;
        renderer.Color = Color.White.WithAlpha(0f);
        return renderer;
    }
}
