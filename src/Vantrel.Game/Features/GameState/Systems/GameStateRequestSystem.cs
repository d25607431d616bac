using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Applies the state-change requests of the physics step. Several requests collected in one step
/// are applied in the order they were made, so the last one decides the state.
/// </summary>
public sealed class GameStateRequestSystem : ReactiveSystem<InputEntity>
{
    [Injected]
    private GameStateService _gameStateService = null!;

    public GameStateRequestSystem(Contexts contexts)
        : base(contexts.input)
    {
    }

    protected override ICollector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.GameStateChangeRequest.Added());

    protected override bool Filter(InputEntity entity) => entity.hasGameStateChangeRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var request in entities)
        {
            _gameStateService.SetState(request.gameStateChangeRequest.newState);
        }
    }
}
