using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Adds the currency of every collected pickup to the round's amounts (the round's map is made when none exists yet).</summary>
public sealed class AddRoundResourceSystem : ReactiveSystem<GameEntity>
{
    [Injected]
    private ResourceService _resourceService = null!;

    public AddRoundResourceSystem(Contexts contexts)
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
            var resource = entity.resource.value;
            _resourceService.AddToRound(resource.resourceType, resource.amount);
        }
    }
}
