using Vantrel.Engine.Rendering;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// DestroySpecificNeighborsWithBoost: the neighbours holding one of the skill's trigger items lose
/// their items for the round, each flying as its icon into the skilled cell, and the skilled item's
/// base points are multiplied by (their number) x the skill's multiplier for the rest of the round;
/// the cell shows "X" and that factor. Done one bonus time later; with no such neighbour, at once.
/// </summary>
public sealed class DestroySpecificNeighborsWithBoostSystem : ItemSkillSystem
{
    private const float SpriteSize = 0.25f;

    [Injected]
    private SpriteRegistry _sprites = null!;

    public DestroySpecificNeighborsWithBoostSystem(Contexts contexts)
        : base(contexts, SkillType.DestroySpecificNeighborsWithBoost)
    {
    }

    protected override void Trigger(GameEntity cell, SkillConfig skill)
    {
        if (MatchingNeighbours(cell, skill) is not { } candidates)
        {
            Done(cell);
            return;
        }

        ItemsTriggered++;
        RunSequence(cell, () => Apply(cell, skill, candidates), PlayerConfig.timeForBonusPoints);
    }

    private void Apply(GameEntity cell, SkillConfig skill, GameEntity[] candidates)
    {
        var factor = candidates.Length * skill.multiplier;
        if (cell is { isEnabled: true, hasCellItem: true })
        {
            var item = cell.cellItem.itemDataE;
            if (item is { isEnabled: true, hasBasePoints: true })
            {
                item.ReplaceBasePoints(item.basePoints.value * factor);
            }

            if (cell.hasBonusPoints)
            {
                cell.ReplaceBonusPoints(cell.bonusPoints.value, true, factor, true);
            }
        }

        var to = PositionOf(cell);
        foreach (var candidate in candidates)
        {
            // A trigger item named twice lists its cell twice; its item goes once.
            if (!candidate.hasCellItem)
            {
                continue;
            }

            var destroyed = candidate.cellItem;
            MechanicsHelper.AnimateSprite(PositionOf(candidate), to, SpriteSize, _sprites.Get(destroyed.cellItemConfig.sprite), PlayerConfig.itemSkillsStep * 0.75f, 0f);
            if (destroyed.itemDataE.isEnabled)
            {
                destroyed.itemDataE.Destroy();
            }

            candidate.RemoveCellItem();
            candidate.isCellItemDestroyed = true;
        }

        PlaceSourceEffect(cell, skill);
    }
}
