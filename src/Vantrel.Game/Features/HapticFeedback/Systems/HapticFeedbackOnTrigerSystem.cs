using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Each touch of a pickup gives a light pulse: one per trigger event, so two pickups touched in one step give two.</summary>
public sealed class HapticFeedbackOnTrigerSystem : ReactiveSystem<InputEntity>
{
    [Injected]
    private IHapticFeedbackService _haptics = null!;

    public HapticFeedbackOnTrigerSystem(Contexts contexts)
        : base(contexts.input)
    {
    }

    protected override ICollector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.Trigger.Added());

    protected override bool Filter(InputEntity entity) => entity.hasTrigger;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            var trigger = entity.trigger;
            if (trigger.eventType == CollisionEventType.Enter && trigger.detectorEntity is not null && trigger.triggerEntity is { isCollectible: true })
            {
                _haptics.Haptic(HapticFeedbcakType.LightImpact);
            }
        }
    }
}
