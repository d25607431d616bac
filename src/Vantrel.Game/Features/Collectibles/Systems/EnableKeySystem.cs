using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Key pickups stay only in levels whose completed-level count is a multiple of
/// <see cref="CollectibleConfig.numLevelsForKeys"/>, and only while fewer than three keys are stored;
/// otherwise the batch's key pickups are hidden. Decided once for each batch.
/// </summary>
public sealed class EnableKeySystem : ReactiveSystem<GameEntity>
{
    [Injected]
    private CollectibleConfig _config = null!;

    [Injected]
    private LevelService _levelService = null!;

    [Injected]
    private ResourceService _resourceService = null!;

    public EnableKeySystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Resource.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasResource && entity.resource.value.resourceType == ResourceType.Key && entity.isCollectible && entity.hasSceneObject;

    protected override void Execute(List<GameEntity> entities)
    {
        var remainder = _levelService.GetTotalCompletedLevels() % _config.numLevelsForKeys;
        if (remainder == 0 && _resourceService.GetAmount(ResourceType.Key) < PickOfferSystem.ChestRoomKeys)
        {
            return;
        }

        foreach (var entity in entities)
        {
            entity.sceneObject.instance.SetActive(false);
        }
    }
}
