/*
 * Describes one contact as a short-lived Input entity, made by CollisionEventsDetector, read by
 * CollisionReactiveSystem handlers and destroyed at cleanup.
 */
using Vantrel.Engine.Physics;
using Vantrel.Entities;

namespace Vantrel;

[Input, Cleanup(CleanupMode.DestroyEntity, 5)]
public sealed class CollisionComponent : IComponent
{
    public GameEntity detectorEntity = null!;
    /// <summary>
    /// Null when the other object's binding has no entity, so handlers must check it.
    /// </summary>
    public GameEntity? colliderEntity;
    public CollisionEventType eventType;
    public Collision3D collisionData = null!;
}
