using Vantrel.Entities;

namespace Vantrel;

/// <summary>The mirror of <see cref="EnterGameStateSystem"/>: acts once per run when the state it watches has been left.</summary>
public abstract class ExitGameStateSystem : GameStateChangeSystem
{
    protected ExitGameStateSystem(Contexts contexts, GameState state)
        : base(contexts, state)
    {
    }

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.previous == State;

    protected override void Execute(List<MetaEntity> entities) => OnExit(entities[0].gameState.current);

    /// <param name="current">The state the game went to.</param>
    protected abstract void OnExit(GameState current);
}
