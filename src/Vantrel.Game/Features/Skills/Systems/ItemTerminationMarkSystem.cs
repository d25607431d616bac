using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// The first time an AutoDestroy item's skill fires, its item starts a lifetime of the skill's
/// spins; a later trigger leaves the running lifetime as it is. The cell is done at once.
/// </summary>
public sealed class ItemTerminationMarkSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ItemTerminationMarkSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ItemSkillTriggered.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.isItemSkillTriggered && SkillQueue.HasSkillOf(entity, SkillType.AutoDestroy);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var cell in entities)
        {
            if (cell.hasCellItem && cell.cellItem.itemDataE is { isEnabled: true, hasToBeTerminated: false } item)
            {
                item.AddToBeTerminated(cell.skill.skillConfig.lifeExpectancy);
            }

            SkillQueue.CheckSkillAsDone(_contexts, cell);
        }
    }
}
