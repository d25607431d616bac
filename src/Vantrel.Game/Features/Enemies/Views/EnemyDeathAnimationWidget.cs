using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The puff and the ghost of an enemy's death. Playing shows the smoke (its animator receives
/// "Death") and the ghost, which rises from <see cref="ghostStartY"/> to <see cref="ghostFlyHeight"/>
/// while it fades out over <see cref="animationDuration"/> (ease in-sine); then everything is reset:
/// smoke and ghost hidden, the ghost opaque white at its start.
/// </summary>
public sealed class EnemyDeathAnimationWidget : SceneComponent
{
    public static readonly int DeathTrigger = Animator.HashOf("Death");

    public Animator? smoke;
    public SceneObject? ghost;
    public List<SpriteRenderer> ghostRenderers = [];
    public float animationDuration = 1f;
    public float ghostFlyHeight = 1f;
    public float ghostStartY;

    [Injected]
    private RoundTimeline _timeline = null!;

    public void ResetAnimation()
    {
        smoke?.SceneObject.SetActive(false);
        ghost?.SetActive(false);
        SetGhost(1f);
    }

    public void Play()
    {
        if (Runtime is not { } runtime)
        {
            return;
        }

        if (smoke is not null)
        {
            smoke.SceneObject.SetActive(true);
            smoke.FireTrigger(DeathTrigger);
        }

        ghost?.SetActive(true);
        SetGhost(1f);
        _timeline.Own(runtime.Tweens.Float(1f, 0f, animationDuration, SetGhost).WithEase(Ease.InSine).WithTarget(this));
        _timeline.CallAfter(animationDuration, ResetAnimation).WithTarget(this);
    }

    protected override void OnStart() => ResetAnimation();

    private void SetGhost(float value)
    {
        var v = Math.Clamp(value, 0f, 1f);
        if (ghost is not null)
        {
            ghost.Transform.LocalPosition = new Vector3(0f, ghostFlyHeight + ((ghostStartY - ghostFlyHeight) * v), 0f);
        }

        foreach (var renderer in ghostRenderers)
        {
            renderer.Color = Color.White.WithAlpha(value);
        }
    }
}
