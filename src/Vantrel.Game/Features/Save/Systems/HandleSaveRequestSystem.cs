using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Turns the Meta save request into one flush of the storage: however many requests were raised
/// since the save group last ran, the storage is saved once and the flag is cleared.
/// </summary>
public sealed class HandleSaveRequestSystem : ReactiveSystem<MetaEntity>
{
    private readonly MetaContext _meta;

    [Injected]
    private IStorageService _storageService = null!;

    public HandleSaveRequestSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _meta = contexts.meta;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.SaveRequest.Added());

    protected override bool Filter(MetaEntity entity) => entity.flagSaveRequest;

    protected override void Execute(List<MetaEntity> entities)
    {
        _storageService.Save();
        _meta.flagSaveRequest = false;
    }
}
