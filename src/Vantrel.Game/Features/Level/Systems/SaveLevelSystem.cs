using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Stores the current level and zone numbers whenever the current level is set, once per step; the storage writes them out on its own save.</summary>
public sealed class SaveLevelSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    [Injected]
    private IStorageService _storage = null!;

    public SaveLevelSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.CurrentLevel.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasCurrentLevel;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = _contexts.meta;
        _storage.SetInt(SaveKeys.level, meta.currentLevel.number);
        _storage.SetInt(SaveKeys.zone, meta.currentZone.number);
    }
}
