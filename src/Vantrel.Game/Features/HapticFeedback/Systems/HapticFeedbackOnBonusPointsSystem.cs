/*
 * Collects entities whose bonus points were set and passes a single request to the haptic service,
 * however many cells there are.
 */
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>A cell's bonus points give a selection pulse (once per batch).</summary>
public sealed class HapticFeedbackOnBonusPointsSystem : ReactiveSystem<GameEntity>
{
    [Injected]
    private IHapticFeedbackService _haptics = null!;

    public HapticFeedbackOnBonusPointsSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BonusPoints.Added());

    /// <summary>
    /// Clearing the points to 0 also triggers the collector, so zero is dropped here; a negative
    /// value still passes.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasBonusPoints && entity.bonusPoints.value != 0;

    protected override void Execute(List<GameEntity> entities) => _haptics.Haptic(HapticFeedbcakType.Selection);
}
