using Vantrel.Entities;

namespace Vantrel;

/// <summary>The mirror of <see cref="EnterGameStateSystem"/>: acts once per run when the state it watches has been left.</summary>
public abstract class ExitGameStateSystem : ReactiveSystem<MetaEntity>
{
    private readonly GameState _state;
    private readonly Contexts _contexts;

    protected ExitGameStateSystem(Contexts contexts, GameState state)
        : base(contexts.meta)
    {
        _contexts = contexts;
        _state = state;
    }

    protected Contexts Contexts => _contexts;

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.previous == _state;

    protected override void Execute(List<MetaEntity> entities) => OnExit(entities[0].gameState.current);

    /// <param name="current">The state the game went to.</param>
    protected abstract void OnExit(GameState current);
}
