namespace Vantrel;

/// <summary>The turns' group of the per-frame tree: the first turn on entering Gameplay, the next turn on request, the room's turn count reset.</summary>
public sealed class TurnSystem : InjectableFeature
{
    public TurnSystem(Contexts contexts)
        : base(nameof(TurnSystem))
    {
        Add(new SetFirstTurnSystem(contexts));
        Add(new SetNextTurnSystem(contexts));
        Add(new ResetRoomTurnSystem(contexts));
    }
}
