using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// Acts once per run of its tree when the game state it waits for has been entered: several
/// changes before the run count as one, judged by the state current at the run. Setting the state
/// that is already current enters it again.
/// </summary>
public abstract class EnterGameStateSystem : GameStateChangeSystem
{
    protected EnterGameStateSystem(Contexts contexts, GameState state)
        : base(contexts, state)
    {
    }

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == State;

    protected override void Execute(List<MetaEntity> entities) => OnEnter(entities[0].gameState.previous);

    /// <param name="previous">The state the game came from.</param>
    protected abstract void OnEnter(GameState previous);
}
