using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// On a level load request, takes back the pooled instances still hanging under their pool objects,
/// in the same physics step as (and before) the level systems that act on the request.
/// </summary>
public sealed class CleanObjectPoolSystem : ReactiveSystem<InputEntity>
{
    [Injected]
    private IObjectPoolService _objectPoolService = null!;

    public CleanObjectPoolSystem(Contexts contexts)
        : base(contexts.input)
    {
    }

    protected override ICollector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.LoadLevelRequest.Added());

    protected override bool Filter(InputEntity entity) => entity.isLoadLevelRequest;

    protected override void Execute(List<InputEntity> entities) => _objectPoolService.Clean();
}
