namespace Vantrel;

/// <summary>
/// PointsForSpecificNeighbors: every neighbour holding one of the skill's trigger items gains
/// (number of such neighbours) x the skill's points, carried to it by a trail from the skilled cell.
/// The cell is done one skill step and one and a half bonus times after the trails start, when they
/// have landed and the bonus texts have played; with no matching neighbour it is done at once.
/// </summary>
public sealed class PointsForSpecificNeighborSystem : ItemSkillSystem
{
    public PointsForSpecificNeighborSystem(Contexts contexts)
        : base(contexts, SkillType.PointsForSpecificNeighbors)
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
        var bonus = candidates.Length * skill.points;
        RunSequence(
            cell,
            () =>
            {
                FlyBonuses(cell, candidates, bonus);
                PlaceSourceEffect(cell, skill);
            },
            PlayerConfig.itemSkillsStep + (PlayerConfig.timeForBonusPoints * 1.5f));
    }
}
