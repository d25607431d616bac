using System.Numerics;
using Vantrel.Content.Effects;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Tweening;

namespace Vantrel.Content.Characters;

/// <summary>
/// What a character's template shows of its health: the bar and number under an enemy (a small
/// world-space canvas that moves with it), the damage popups over any character, and an enemy's death
/// (the puff and the rising ghost).
/// </summary>
internal static class CharacterHealthParts
{
    /// <summary>The bar's canvas draws over the world and under the screens' canvases.</summary>
    private const int BarCanvasOrder = -10;

    /// <summary>World units per unit of the bar's canvas: the bar is authored in reference pixels.</summary>
    private const float BarCanvasScale = 1f / 135f;

    private const float BarBelowFeet = 0.32f;
    private const int SmokeOrder = 4;
    private const int GhostOrder = 5;
    private static readonly Vector2 _barSize = new(170f, 30f);
    private static readonly ColorGradient _enemyGradient = ColorGradient.Between(Palette.Shade(Palette.EnemyHealth, -0.25f), Palette.EnemyHealth);

    /// <summary>The trailing bar, the health bar over it and the number, under the enemy's feet.</summary>
    public static void AddEnemyHealthBar(CharacterBuild build)
    {
        var holder = SceneObject.CreateWithRect("HealthBar");
        // Under the visual, so that the bar goes with the character when it dies.
        holder.Transform.SetParent(build.Visual.Transform, keepWorldPlacement: false);
        holder.Transform.LocalPosition = new Vector3(0f, -BarBelowFeet, 0f);
        holder.Transform.LocalScale = new Vector3(BarCanvasScale, BarCanvasScale, 1f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortOrder = BarCanvasOrder;
        holder.RectTransform!.SizeDelta = _barSize;

        var bar = LookWidgets.Bar(holder.Transform, "Bar", Palette.EnemyHealth);
        bar.Track.RectTransform.Fill();
        var number = LookWidgets.Label(bar.Track.Transform, "HealthText", "0", TypeScale.Number(26f));
        number.RectTransform.Fill();

        var view = holder.AddComponent<EnemyHealthBar>();
        view.healthBar = bar.Fill;
        view.temporaryDamageBar = bar.Trail;
        view.healthText = number;
        view.gradient = _enemyGradient;
        view.unitRenderer = build.BodyRenderer;
    }

    /// <summary>The red numbers of the hits a character takes, rising from above its head.</summary>
    public static void AddDamagePopup(CharacterBuild build, float headHeight)
    {
        var anchor = new SceneObject("PopupAnchor");
        anchor.Transform.SetParent(build.Root.Transform, keepWorldPlacement: false);
        anchor.Transform.LocalPosition = new Vector3(0f, headHeight, 0f);
        var popup = build.Root.AddComponent<DamagePopup>();
        popup.popupTemplate = PopupTemplates.DamagePopupName;
        popup.anchor = anchor.Transform;
        popup.popupColor = Palette.Damage;
        popup.animationTime = 0.9f;
        popup.animationDistance = 150f;
        popup.fadeCurve = static t => t < 0.15f ? t / 0.15f : 1f - Easing.Evaluate(Ease.InCubic, (t - 0.15f) / 0.85f);
        popup.moveCurve = static t => Easing.Evaluate(Ease.OutCubic, t);
        popup.scaleCurve = static t => Easing.Evaluate(Ease.OutBack, MathF.Min(1f, t * 3f));
    }

    /// <summary>An enemy's death: the behaviour on its root and, beside the visual, the puff and the ghost.</summary>
    public static void AddEnemyDeath(CharacterBuild build)
    {
        var widgetObject = new SceneObject("DeathAnimation");
        widgetObject.Transform.SetParent(build.Root.Transform, keepWorldPlacement: false);
        var widget = widgetObject.AddComponent<EnemyDeathAnimationWidget>();
        widget.animationDuration = 1.1f;
        widget.ghostStartY = 0.2f;
        widget.ghostFlyHeight = 1.6f;

        var smoke = new SceneObject("Smoke");
        smoke.Transform.SetParent(widgetObject.Transform, keepWorldPlacement: false);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        var smokeRenderer = smoke.AddComponent<SpriteRenderer>();
        smokeRenderer.Sprite = DeathArt.Puff;
        smokeRenderer.SortingOrder = SmokeOrder;
        var animator = smoke.AddComponent<Animator>();
        animator.Graph = SmokeGraph;
        var look = smoke.AddComponent<AnimatorLook>();
        look.Animator = animator;
        look.Renderer = smokeRenderer;
        look.Squash(SmokePuff, new Vector2(1.7f, 1.5f)).Fade(SmokePuff, 0f);
        widget.smoke = animator;

        var ghost = new SceneObject("Ghost");
        ghost.Transform.SetParent(widgetObject.Transform, keepWorldPlacement: false);
        var ghostRenderer = ghost.AddComponent<SpriteRenderer>();
        ghostRenderer.Sprite = DeathArt.Ghost;
        ghostRenderer.SortingOrder = GhostOrder;
        widget.ghost = ghost;
        widget.ghostRenderers.Add(ghostRenderer);

        var death = build.Root.AddComponent<EnemyDeathBehavior>();
        death.character = build.Visual;
        death.shadow = build.Shadow;
        death.deathAnimation = widget;
    }

    private const string SmokePuff = "Puff";

    /// <summary>The smoke's machine: at rest until "Death", then one puff that swells and fades.</summary>
    private static AnimatorGraph SmokeGraph { get; } = BuildSmokeGraph();

    private static AnimatorGraph BuildSmokeGraph()
    {
        var graph = new AnimatorGraph("Smoke").AddTrigger("Death");
        var rest = graph.AddNode("Rest", 1f, loop: true);
        // Longer than the death animation, which hides the smoke before the puff would end and show it again.
        var puff = graph.AddNode(SmokePuff, 1.2f);
        rest.LinkTo(puff).WhenSet("Death");
        puff.LinkTo(rest).AfterPlayed();
        return graph;
    }
}
