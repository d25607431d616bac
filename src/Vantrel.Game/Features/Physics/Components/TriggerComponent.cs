/*
 * Describes one trigger contact as an Input entity that lasts until cleanup; unlike
 * CollisionComponent, it carries no contact data.
 */
using Vantrel.Entities;

namespace Vantrel;

[Input, Cleanup(CleanupMode.DestroyEntity, 6)]
public sealed class TriggerComponent : IComponent
{
    public GameEntity detectorEntity = null!;
    public GameEntity? triggerEntity;
    public CollisionEventType eventType;
}
