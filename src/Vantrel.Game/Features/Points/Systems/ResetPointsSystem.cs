using Vantrel.Entities;

namespace Vantrel;

/// <summary>At the start of every spin each cell's bonus points go back to nothing, without showing it.</summary>
public sealed class ResetPointsSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _cells;
    private readonly List<GameEntity> _buffer = [];

    public ResetPointsSystem(Contexts contexts)
        : base(contexts.game)
    {
        _cells = contexts.game.GetGroup(GameMatcher.Cell);
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Spinning.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var cell in _cells.GetEntities(_buffer))
        {
            cell.ReplaceBonusPoints(0, false, 0, false);
        }

        _buffer.Clear();
    }
}
