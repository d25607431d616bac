namespace Vantrel;

/// <summary>Each round opens on the player's turn, with no turns counted in the level or the room.</summary>
public sealed class SetFirstTurnSystem : EnterGameStateSystem
{
    public SetFirstTurnSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
    }

    protected override void OnEnter(GameState previous)
    {
        var meta = Contexts.meta;
        meta.ReplaceTurn(TurnType.Player);
        meta.ReplaceTurnCount(0);
        meta.ReplaceRoomTurnCount(0);
    }
}
