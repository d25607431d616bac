using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// A base for handlers of one kind of collision event: it collects the Input entities that gained
/// <see cref="CollisionComponent"/> and hands each one of its event type, whose detector and other
/// entity pass the filters (tested in that order), to <see cref="Execute(InputEntity, GameEntity, GameEntity)"/>.
/// </summary>
public abstract class CollisionReactiveSystem : ReactiveSystem<InputEntity>
{
    protected readonly Contexts _contexts;
    protected readonly CollisionEventType _eventType;

    protected CollisionReactiveSystem(Contexts contexts, CollisionEventType eventType)
        : base(contexts?.input ?? throw new ArgumentNullException(nameof(contexts)))
    {
        _contexts = contexts;
        _eventType = eventType;
    }

    protected override ICollector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.Collision.Added());

    protected override bool Filter(InputEntity entity) =>
        entity.hasCollision
        && entity.collision.eventType == _eventType
        && FilterDetectorEntity(entity.collision.detectorEntity)
        && FilterColliderEntity(entity.collision.colliderEntity);

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            Execute(entity, entity.collision.detectorEntity, entity.collision.colliderEntity);
        }
    }

    protected abstract bool FilterDetectorEntity(GameEntity detectorEntity);

    /// <param name="colliderEntity">Null when the other object's entity was not created yet.</param>
    protected abstract bool FilterColliderEntity(GameEntity? colliderEntity);

    protected abstract void Execute(InputEntity entity, GameEntity detectorEntity, GameEntity? colliderEntity);
}
