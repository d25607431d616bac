using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Adds the currency of every collected pickup straight to the stored balances. No tree holds it:
/// pickups reach the balances through the round's amounts and banking.
/// </summary>
public sealed class CollectResourceSystem : ReactiveSystem<GameEntity>
{
    [Injected]
    private ResourceService _resourceService = null!;

    public CollectResourceSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Resource, GameMatcher.Collected).Added());

    protected override bool Filter(GameEntity entity) => entity.hasResource && entity.isCollected;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            _resourceService.Add(entity.resource.value);
        }
    }
}
