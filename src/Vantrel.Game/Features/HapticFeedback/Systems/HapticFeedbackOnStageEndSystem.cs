/*
 * Wakes when the game result is set in the Meta context and picks the pulse that matches it. Any
 * result other than Success or Failure passes silently.
 */
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>A won round ends with a success pulse, a lost one with a failure pulse.</summary>
public sealed class HapticFeedbackOnStageEndSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    [Injected]
    private IHapticFeedbackService _haptics = null!;

    public HapticFeedbackOnStageEndSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameResult.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasGameResult;

    protected override void Execute(List<MetaEntity> entities)
    {
        // Reads the context's current result instead of the collected list, so if the result is
        // set several times before a run, only the last is felt, once.
        switch (_contexts.meta.gameResult.value)
        {
            case GameResult.Success:
                _haptics.Haptic(HapticFeedbcakType.Success);
                break;
            case GameResult.Failure:
                _haptics.Haptic(HapticFeedbcakType.Failure);
                break;
        }
    }
}
