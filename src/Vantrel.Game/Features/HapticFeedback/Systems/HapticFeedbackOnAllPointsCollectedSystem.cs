/*
 * Collects entities whose round total was set and turns them into one request to the haptic
 * service per run.
 */
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>The spin's collected total gives a medium pulse.</summary>
public sealed class HapticFeedbackOnAllPointsCollectedSystem : ReactiveSystem<GameEntity>
{
    [Injected]
    private IHapticFeedbackService _haptics = null!;

    public HapticFeedbackOnAllPointsCollectedSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TotalRoundPoints.Added());

    /// <summary>
    /// The value is read at the run, not at the set: a total set to 30 and back to 0 in between
    /// stays silent.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasTotalRoundPoints && entity.totalRoundPoints.value != 0;

    protected override void Execute(List<GameEntity> entities) => _haptics.Haptic(HapticFeedbcakType.MediumImpact);
}
