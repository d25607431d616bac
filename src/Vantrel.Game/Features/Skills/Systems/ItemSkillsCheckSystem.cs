using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// When the reels stop, queues every cell whose item has a skill, in the order the fill gave the
/// cells their items (the order of the group of cells holding items), each not yet done.
/// </summary>
/// <remarks>
/// The queue's map is one object that this system clears and refills at each spin (a cleared
/// map keeps insertion order again), then sets as the new <see cref="SkillsCheckComponent"/>; so a
/// spin allocates no map.
/// </remarks>
public sealed class ItemSkillsCheckSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cellsWithItems;
    private readonly List<GameEntity> _buffer = [];
    private readonly Dictionary<GameEntity, bool> _map = [];

    public ItemSkillsCheckSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _cellsWithItems = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.CellItem));
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ItemSkillChecking.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        _map.Clear();
        foreach (var cell in _cellsWithItems.GetEntities(_buffer))
        {
            if (cell.cellItem.cellItemConfig.skillConfig is not null)
            {
                _map[cell] = false;
            }
        }

        _buffer.Clear();
        _contexts.game.ReplaceSkillsCheck(_map);
    }
}
