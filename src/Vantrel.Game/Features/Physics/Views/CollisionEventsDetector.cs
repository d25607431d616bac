using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>
/// Turns the 3D trigger and collision contacts of its object into short-lived Input entities
/// (<see cref="TriggerComponent"/>, <see cref="CollisionComponent"/>) that name its own entity and the
/// other object's. Stay contacts are reported only with <see cref="detectStayEvents"/>; enter and
/// exit always. A contact with an object that has no <see cref="SceneObjectEntity"/> on itself or an
/// ancestor is dropped, and so is every contact that arrives while the detector has no entity.
/// </summary>
public sealed class CollisionEventsDetector : SceneComponent, ISceneObjectEntity, ITriggerHandler<Collider3D>, ICollisionHandler<Collision3D>
{
    public bool detectStayEvents;

    private GameEntity? _entity;
    private Contexts? _contexts;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        _contexts = contexts;
        _entity = sceneObjectEntity.Entity;
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        _contexts = null;
        _entity = null;
    }

    public void OnTrigger(ContactPhase phase, Collider3D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!Reports(phase) || OtherBinding(other) is not { } binding)
        {
            return;
        }

        _contexts!.input.CreateEntity().AddTrigger(_entity!, binding.Entity, (CollisionEventType)phase);
    }

    public void OnCollision(ContactPhase phase, Collision3D collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        if (!Reports(phase) || OtherBinding(collision.Collider) is not { } binding)
        {
            return;
        }

        _contexts!.input.CreateEntity().AddCollision(_entity!, binding.Entity, (CollisionEventType)phase, collision);
    }

    private bool Reports(ContactPhase phase) =>
        _contexts is not null && _entity is not null && (phase != ContactPhase.Stay || detectStayEvents);

    private static SceneObjectEntity? OtherBinding(Collider3D other) =>
        other.GetComponentInParent<SceneObjectEntity>(includeInactive: true);
}
