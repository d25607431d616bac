using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Makes its object the screen element that the player's attack particles start from: a Meta entity with <see cref="DamageParticleEmitterComponent"/> = its transform.</summary>
public sealed class AddDamageParticleEmitterBehaviour : SceneComponent
{
    private MetaEntity? _entity;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _entity = contexts.meta.CreateEntity();
        _entity.AddDamageParticleEmitter(Transform);
    }

    protected override void OnDestroy() => Common.ListenerEntity.Drop(ref _entity);
}
