/*
 * Reacts to the Collected flag that PickCollectibleSystem sets and stores true under the pickup's
 * key. DestroyClaimedCollectiblesSystem reads the same key in a later play, so both must build it
 * through CollectibleKeys.
 */
using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Remembers each taken pickup under its key (unless pickups are not persistent); the write is committed with the next save.</summary>
public sealed class SaveCollectedCollectibleSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    [Injected]
    private CollectibleConfig _config = null!;

    [Injected]
    private IStorageService _storage = null!;

    public SaveCollectedCollectibleSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Collected.Added());

    /// <summary>
    /// The position is required because the key is built from it.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isCollectible && entity.isCollected && entity.hasPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        // Switching this off only stops new records; keys already stored still remove their
        // pickups.
        if (!_config.persistentCollectibles)
        {
            return;
        }

        foreach (var entity in entities)
        {
            // Zone and level are read now, not when the pickup was touched, so this must run
            // before either changes.
            _storage.SetBool(CollectibleKeys.For(_contexts, entity), true);
        }
    }
}
