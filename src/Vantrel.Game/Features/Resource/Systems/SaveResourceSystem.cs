using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Writes every stored balance, in type order, whenever the balances change. It does not flush:
/// the values reach the device with the next save request, pause or quit (a bank raises one).
/// </summary>
public sealed class SaveResourceSystem : ReactiveSystem<MetaEntity>
{
    [Injected]
    private IStorageService _storage = null!;

    public SaveResourceSystem(Contexts contexts)
        : base(contexts.meta)
    {
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.StoredResources.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasStoredResources;

    protected override void Execute(List<MetaEntity> entities) => Write(_storage, entities[0].storedResources.values);

    /// <summary>Writes <paramref name="balances"/> to <paramref name="storage"/>, one integer per type in type order, without flushing.</summary>
    public static void Write(IStorageService storage, Dictionary<ResourceType, int> balances)
    {
        foreach (var (type, amount) in balances)
        {
            storage.SetInt(SaveKeys.ResourceKey(type), amount);
        }
    }
}
