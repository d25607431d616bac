using Vantrel.Entities;

namespace Vantrel;

/// <summary>A cell that got an item with a skill carries that skill. Stands after <see cref="SkillsRemoveSystem"/>, so a refilled cell ends with its new item's skill.</summary>
public sealed class SkillsDistributionSystem : ReactiveSystem<GameEntity>
{
    public SkillsDistributionSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CellItem.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCellItem && entity.cellItem.cellItemConfig.skillConfig is not null;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var cell in entities)
        {
            cell.ReplaceSkill(cell.cellItem.cellItemConfig.skillConfig!);
        }
    }
}
