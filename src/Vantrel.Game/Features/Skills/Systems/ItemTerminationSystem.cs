using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// Counts the running lifetimes down once per spin: on the request to advance the combat clock
/// while it is in PlayerSpin, which only the end of the points collection makes. An item whose
/// lifetime reaches exactly 0 leaves the round: its cell loses it and shows the destroy effect, and
/// its entity is destroyed; an item off the board that spin is only destroyed.
/// </summary>
public sealed class ItemTerminationSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _terminating;
    private readonly List<GameEntity> _buffer = [];

    public ItemTerminationSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _terminating = contexts.game.GetGroup(GameMatcher.ToBeTerminated);
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ProgressCombatClockRequest.Added());

    protected override bool Filter(GameEntity entity) =>
        _contexts.game.hasCombatClock && _contexts.game.combatClock.current == CombatClockState.PlayerSpin;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var item in _terminating.GetEntities(_buffer))
        {
            var lifetime = item.toBeTerminated;
            lifetime.timeLeft--;
            if (lifetime.timeLeft == 0 && item.hasDrawItem)
            {
                Terminate(item);
            }
        }

        _buffer.Clear();
    }

    private static void Terminate(GameEntity item)
    {
        if (item.drawItem.cellOccupied is { isEnabled: true, hasCellItem: true } cell)
        {
            cell.RemoveCellItem();
            cell.isCellItemDestroyed = true;
        }

        item.Destroy();
    }
}
