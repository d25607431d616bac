using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// PointsForSameItemsSystem: the first copy of an item to be triggered handles every copy on the
/// board (N of them, in placement order). Each copy in turn sends a trail to every copy, itself
/// included, and gains N x the skill's points per arrival, so each ends N x N x points richer; every
/// copy is marked done, so the later ones are skipped by the queue. A lone copy is done at once.
/// </summary>
public sealed class PointsForSameItemsSystem : ItemSkillSystem
{
    private readonly IGroup<GameEntity> _cellsWithItems;
    private readonly List<GameEntity> _buffer = [];

    public PointsForSameItemsSystem(Contexts contexts)
        : base(contexts, SkillType.PointsForSameItemsSystem)
    {
        _cellsWithItems = contexts.game.GetGroup(GameMatcher.CellItem);
    }

    protected override void Trigger(GameEntity cell, SkillConfig skill)
    {
        var copies = CopiesOf(cell);
        if (copies is null)
        {
            Done(cell);
            return;
        }

        var doneAfter = (PlayerConfig.itemSkillsStep * 1.5f) + PlayerConfig.timeForBonusPoints;
        foreach (var copy in copies)
        {
            RunSequence(copy, () => Apply(copy, copies), doneAfter);
        }
    }

    /// <summary>Trails from <paramref name="copy"/> to every copy that still holds its item; the count stays as counted.</summary>
    private void Apply(GameEntity copy, GameEntity[] copies)
    {
        if (!copy.hasCellItem || !copy.hasSkill)
        {
            return;
        }

        var bonus = copies.Length * copy.skill.skillConfig.points;
        var start = PositionOf(copy);
        foreach (var target in copies)
        {
            if (target.hasCellItem)
            {
                FlyBonus(start, target, copy, bonus);
            }
        }
    }

    /// <summary>The cells holding the same item as <paramref name="cell"/>, itself included, in placement order; null for fewer than two.</summary>
    private GameEntity[]? CopiesOf(GameEntity cell)
    {
        var config = cell.cellItem.cellItemConfig;
        var count = 0;
        foreach (var other in _cellsWithItems.GetEntities(_buffer))
        {
            count += ReferenceEquals(other.cellItem.cellItemConfig, config) ? 1 : 0;
        }

        if (count < 2)
        {
            _buffer.Clear();
            return null;
        }

        var copies = new GameEntity[count];
        var next = 0;
        foreach (var other in _buffer)
        {
            if (ReferenceEquals(other.cellItem.cellItemConfig, config))
            {
                copies[next++] = other;
            }
        }

        _buffer.Clear();
        return copies;
    }
}
