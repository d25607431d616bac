using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// A touch that begins between two objects takes whichever of them is a pickup, both when both are.
/// Only during Gameplay: a pickup taken outside a round would be remembered as taken while its
/// currency is zeroed with the round's amounts when the next round begins.
/// </summary>
public sealed class PickCollectibleSystem : ReactiveSystem<InputEntity>
{
    private readonly Contexts _contexts;

    public PickCollectibleSystem(Contexts contexts)
        : base(contexts.input)
    {
        _contexts = contexts;
    }

    protected override ICollector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.Trigger.Added());

    protected override bool Filter(InputEntity entity) =>
        entity.hasTrigger
        && entity.trigger.eventType == CollisionEventType.Enter
        && entity.trigger.detectorEntity is not null
        && entity.trigger.triggerEntity is not null
        && _contexts.meta.hasGameState
        && _contexts.meta.gameState.current == GameState.Gameplay;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            Take(entity.trigger.triggerEntity!);
            Take(entity.trigger.detectorEntity);
        }
    }

    private static void Take(GameEntity entity)
    {
        if (entity.isEnabled && entity.isCollectible)
        {
            entity.isCollected = true;
        }
    }
}
