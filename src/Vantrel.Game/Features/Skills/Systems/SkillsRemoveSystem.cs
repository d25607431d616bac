/*
 * Strips the skill left on a cell after a CellItem removal, before SkillsDistributionSystem hands
 * out new ones.
 */
using Vantrel.Entities;

namespace Vantrel;

/// <summary>A cell whose item was removed loses the item's skill.</summary>
public sealed class SkillsRemoveSystem : ReactiveSystem<GameEntity>
{
    public SkillsRemoveSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CellItem.Removed());

    /// <summary>
    /// Whether the cell holds an item again is not checked, so a refilled cell drops its old skill
    /// too.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasSkill;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var cell in entities)
        {
            cell.RemoveSkill();
        }
    }
}
