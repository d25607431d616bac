namespace Vantrel;

/// <summary>
/// BoostNeighbors: every neighbour that holds an item whose skill is not itself BoostNeighbors (an
/// item without a skill included) gains the skill's points at once, and shows "+10" whatever the
/// points. The cell is done one bonus time later; with no such neighbour it is done at once.
/// </summary>
public sealed class BoostNeighborsSystem : ItemSkillSystem
{
    /// <summary>The bonus a boosted cell shows, whatever it gained.</summary>
    private const int ShownBoost = 10;

    public BoostNeighborsSystem(Contexts contexts)
        : base(contexts, SkillType.BoostNeighbors)
    {
    }

    protected override void Trigger(GameEntity cell, SkillConfig skill)
    {
        if (NeighboursToBoost(cell) is not { } candidates)
        {
            Done(cell);
            return;
        }

        ItemsTriggered++;
        RunSequence(
            cell,
            () =>
            {
                foreach (var neighbour in candidates)
                {
                    if (neighbour is { isEnabled: true, hasCellItem: true, hasBonusPoints: true })
                    {
                        neighbour.ReplaceBonusPoints(neighbour.bonusPoints.value + skill.points, true, ShownBoost, false);
                    }
                }

                PlaceSourceEffect(cell, skill);
            },
            PlayerConfig.timeForBonusPoints);
    }
}
