using Vantrel.Entities;

namespace Vantrel;

/// <summary>Starts the room's turn count again when the player has moved on to the next room.</summary>
public sealed class ResetRoomTurnSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ResetRoomTurnSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.PlayerMovedToNextRoom.Added());

    protected override bool Filter(GameEntity entity) => entity.isPlayerMovedToNextRoom;

    protected override void Execute(List<GameEntity> entities) => _contexts.meta.ReplaceRoomTurnCount(0);
}
