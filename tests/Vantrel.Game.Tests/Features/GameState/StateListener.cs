namespace Vantrel.Game.Tests.GameStates;

/// <summary>Records every game-state change it is told of.</summary>
public sealed class StateListener : IAnyGameStateListener
{
    public List<(GameState Current, GameState Previous)> Calls { get; } = [];

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => Calls.Add((current, previous));
}
