/*
 * Reacts to an added save request by writing maxHP from the run's stats to storage, under the same
 * key that StoredPlayerStats.ReadMaxHP reads when the stats are loaded or reset.
 */
using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Stores the run's maximum health on a <see cref="SavePlayerStateRequestComponent"/>.</summary>
public sealed class SavePlayerStatsSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    [Injected]
    private IStorageService _storage = null!;

    public SavePlayerStatsSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.SavePlayerStateRequest.Added());

    protected override bool Filter(MetaEntity entity) => entity.isSavePlayerStateRequest;

    protected override void Execute(List<MetaEntity> entities)
    {
        // Without stats nothing is written and the stored value stays as it was. The entities are
        // not looped over, so several requests in one batch still cause a single write.
        if (_contexts.meta.hasPlayerStats)
        {
            _storage.SetInt(StoredPlayerStats.MaxHPKey, _contexts.meta.playerStats.value.maxHP);
        }
    }
}
