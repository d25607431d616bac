/*
 * Wakes whenever the combat clock is set and asks the haptic service for one pulse per run.
 */
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Leaving the item pick (an item was chosen or skipped) gives a selection pulse.</summary>
public sealed class HapticFeedbackItemChosenSystem : ReactiveSystem<GameEntity>
{
    [Injected]
    private IHapticFeedbackService _haptics = null!;

    public HapticFeedbackItemChosenSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CombatClock.Added());

    /// <summary>
    /// Tests the state left, not the one entered, so whatever follows ItemPick counts; setting the
    /// clock twice before a run hides the earlier step.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasCombatClock && entity.combatClock.previous == CombatClockState.ItemPick;

    protected override void Execute(List<GameEntity> entities) => _haptics.Haptic(HapticFeedbcakType.Selection);
}
