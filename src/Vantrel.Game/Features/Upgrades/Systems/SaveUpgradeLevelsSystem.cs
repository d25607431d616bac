using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Writes all six bought levels whenever one of them changes (the first run writes the loaded
/// levels back). It does not flush: they reach the device with the next save request, pause or quit.
/// </summary>
public sealed class SaveUpgradeLevelsSystem : ReactiveSystem<MetaEntity>
{
    private readonly MetaContext _meta;

    [Injected]
    private IStorageService _storage = null!;

    public SaveUpgradeLevelsSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _meta = contexts.meta;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.AnyOf(
            MetaMatcher.HealthBoostLevel,
            MetaMatcher.DamageSumBoostLevel,
            MetaMatcher.BaseDamageBoostLevel,
            MetaMatcher.EnemyHealthDecreaseLevel,
            MetaMatcher.GoldBoostLevel,
            MetaMatcher.FreeRerollLevel).Added());

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var type in BoostLevels.Types)
        {
            _storage.SetInt(BoostLevels.KeyOf(type), BoostLevels.Get(_meta, type));
        }
    }
}
