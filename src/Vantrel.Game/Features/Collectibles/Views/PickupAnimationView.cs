using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// A taken pickup shrinks away in a tenth of a second with its burst, and its object is destroyed
/// <see cref="duration"/> scaled seconds later.
/// </summary>
public sealed class PickupAnimationView : SceneComponent, ISceneObjectEntity, ICollectedListener
{
    /// <summary>Seconds the shrink takes.</summary>
    public const float ShrinkSeconds = 0.1f;

    public ParticleEmitter? particleSystem;
    public float duration = 0.6f;

    [Injected]
    private RoundTimeline _timeline = null!;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        sceneObjectEntity.Entity?.AddCollectedListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }

    public void OnCollected(GameEntity entity)
    {
        _timeline.Own(Transform.TweenScale(0f, ShrinkSeconds));
        particleSystem?.Play();
        Invoke(nameof(DestroyPickup), duration);
    }

    public void DestroyPickup() => SceneObject.Destroy();
}
