using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Applies the result-change requests of the physics step, in the order they were made (the last
/// one decides the result).
/// </summary>
public sealed class GameResultRequestSystem : ReactiveSystem<InputEntity>
{
    [Injected]
    private GameStateService _gameStateService = null!;

    public GameResultRequestSystem(Contexts contexts)
        : base(contexts.input)
    {
    }

    protected override ICollector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.GameResultChangeRequest.Added());

    protected override bool Filter(InputEntity entity) => entity.hasGameResultChangeRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var request in entities)
        {
            _gameStateService.SetGameResult(request.gameResultChangeRequest.newResult);
        }
    }
}
