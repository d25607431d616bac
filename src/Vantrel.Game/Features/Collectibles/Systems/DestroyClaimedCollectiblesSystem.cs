using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Removes a pickup taken in an earlier play of the same zone, level and position as soon as it has a
/// position. One taken in this play is left alone, so its collect animation plays out.
/// </summary>
public sealed class DestroyClaimedCollectiblesSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    [Injected]
    private IStorageService _storage = null!;

    public DestroyClaimedCollectiblesSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Collectible, GameMatcher.Position).Added());

    protected override bool Filter(GameEntity entity) =>
        entity.isCollectible && !entity.isCollected && entity.hasPosition && entity.hasSceneObject;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (_storage.GetBool(CollectibleKeys.For(_contexts, entity), false))
            {
                entity.sceneObject.instance.Destroy();
            }
        }
    }
}
