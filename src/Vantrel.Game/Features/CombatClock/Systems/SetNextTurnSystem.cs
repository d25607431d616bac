using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// Passes the turn to the other side once for all the requests of a run and counts it; the end of an
/// enemy turn counts a room turn too, unless the player is between rooms. The requests are destroyed.
/// </summary>
public sealed class SetNextTurnSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public SetNextTurnSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.NextTurnRequest.Added());

    protected override bool Filter(MetaEntity entity) => entity.isNextTurnRequest;

    protected override void Execute(List<MetaEntity> entities)
    {
        var meta = _contexts.meta;
        var ended = meta.hasTurn ? meta.turn.value : TurnType.Player;
        meta.ReplaceTurn(ended == TurnType.Player ? TurnType.Enemy : TurnType.Player);
        meta.ReplaceTurnCount((meta.hasTurnCount ? meta.turnCount.value : 0) + 1);
        if (ended == TurnType.Enemy && !_contexts.game.isPlayerBetweenRooms)
        {
            meta.ReplaceRoomTurnCount((meta.hasRoomTurnCount ? meta.roomTurnCount.value : 0) + 1);
        }

        foreach (var request in entities)
        {
            if (request.isEnabled)
            {
                request.Destroy();
            }
        }
    }
}
