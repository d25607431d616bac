using Vantrel.Common;
using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// Reads and writes the game state, sub-state and result held in the Meta context: at once with the
/// setters, or through an Input request that the physics-step tree applies in its next step.
/// Setting the state that is already current still counts as a change.
/// </summary>
public class GameStateService
{
    private readonly Contexts _contexts;
    private readonly IStorageService _storage;
    private readonly IGroup<MetaEntity> _stateGroupCache;
    private readonly IGroup<MetaEntity> _subStateGroupCache;

    public GameStateService(Contexts contexts, IStorageService storage)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(storage);
        _contexts = contexts;
        _storage = storage;
        _stateGroupCache = contexts.meta.GetGroup(MetaMatcher.GameState);
        _subStateGroupCache = contexts.meta.GetGroup(MetaMatcher.GameSubState);
    }

    /// <summary>The current state; None while the Meta context has no state yet.</summary>
    public GameState CurrentState => _stateGroupCache.GetSingleEntity()?.gameState.current ?? GameState.None;

    public GameState PreviousState => _stateGroupCache.GetSingleEntity()?.gameState.previous ?? GameState.None;

    public GameSubState CurrentSubState => _subStateGroupCache.GetSingleEntity()?.gameSubState.current ?? GameSubState.None;

    public void SetState(GameState newState) => _contexts.meta.ReplaceGameState(newState, CurrentState);

    public void SetSubState(GameSubState newState) => _contexts.meta.ReplaceGameSubState(newState, CurrentSubState);

    public void SetGameResult(GameResult result) => _contexts.meta.ReplaceGameResult(result);

    /// <summary>Creates a state-change request; the change takes effect in the next physics step.</summary>
    public void RequestStateChange(GameState newState) => _contexts.input.CreateEntity().AddGameStateChangeRequest(newState);

    /// <summary>Creates a result-change request; the change takes effect in the next physics step.</summary>
    public void RequestGameResultChange(GameResult newResult) => _contexts.input.CreateEntity().AddGameResultChangeRequest(newResult);

    /// <summary>Stores the state the game enters once start-up is done.</summary>
    public void SetStartState(GameState newStartState) => _storage.SetInt(SaveKeys.startingGameSate, (int)newStartState);
}
