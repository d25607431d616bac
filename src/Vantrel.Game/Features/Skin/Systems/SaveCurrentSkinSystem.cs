/*
 * Collects the Meta entity when a current skin is set on it and writes that skin's asset name
 * under the key InitSkinsSystem reads.
 */
using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Stores the asset name of the worn skin whenever it changes.</summary>
public sealed class SaveCurrentSkinSystem : ReactiveSystem<MetaEntity>
{
    [Injected]
    private IStorageService _storage = null!;

    public SaveCurrentSkinSystem(Contexts contexts)
        : base(contexts.meta)
    {
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.CurrentSkin.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasCurrentSkin;

    /// <summary>
    /// The skin is read at execution, so changing to A and then B before a run stores B.
    /// </summary>
    protected override void Execute(List<MetaEntity> entities) =>
        _storage.SetString(SaveKeys.currentSkin, entities[0].currentSkin.value.name);
}
