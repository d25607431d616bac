using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// A base for handlers of one kind of trigger event: it collects the Input entities that gained
/// <see cref="TriggerComponent"/> and hands each one of its event type, whose detector and trigger
/// entity pass the filters (tested in that order), to <see cref="Execute(InputEntity, GameEntity, GameEntity)"/>.
/// </summary>
public abstract class TriggerReactiveSystem : ReactiveSystem<InputEntity>
{
    protected readonly Contexts _contexts;
    protected readonly CollisionEventType _eventType;

    protected TriggerReactiveSystem(Contexts contexts, CollisionEventType eventType)
        : base(contexts?.input ?? throw new ArgumentNullException(nameof(contexts)))
    {
        _contexts = contexts;
        _eventType = eventType;
    }

    protected override ICollector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.Trigger.Added());

    protected override bool Filter(InputEntity entity) =>
        entity.hasTrigger
        && entity.trigger.eventType == _eventType
        && FilterDetectorEntity(entity.trigger.detectorEntity)
        && FilterTriggerEntity(entity.trigger.triggerEntity);

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            Execute(entity, entity.trigger.detectorEntity, entity.trigger.triggerEntity);
        }
    }

    protected abstract bool FilterDetectorEntity(GameEntity detectorEntity);

    /// <param name="triggerEntity">Null when the other object's entity was not created yet.</param>
    protected abstract bool FilterTriggerEntity(GameEntity? triggerEntity);

    protected abstract void Execute(InputEntity entity, GameEntity detectorEntity, GameEntity? triggerEntity);
}
