using BenchmarkDotNet.Attributes;

namespace Vantrel.Benchmarks.Gamecore;

/// <summary>
/// One spin's skill queue and points collection on the level's 3x3 board, from the reels' stop to
/// the clock's move and the last particle's return, with every kind of skill on the board: points
/// for a neighbour, a boost, a destroying skill, copies of an item, a lifetime and plain items. Each
/// invocation is one spin (about 8 s of game time at 60 frames a second); the board is laid out
/// again before each, unmeasured, and the fight stands still. What it allocates is what the spin
/// starts (its sequences, flights and their callbacks, request entities, the candidates of each
/// skill that fires); the frames in between start nothing and allocate nothing.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
[WarmupCount(3)]
[IterationCount(20)]
public class SkillQueueBenchmark
{
    private const int SettleFrames = 120;

    private readonly CellItemConfig _gem = Item("Gem", 2, null);
    private readonly CellItemConfig _shield = Item("Shield", 3, null);
    private HeadlessGame _game = null!;
    private CellItemConfig[,] _layout = null!;
    private GameEntity[,] _cells = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new HeadlessGame();
        _game.Enter(GameState.Gameplay);
        _game.HaltTheFight();
        _game.RunFrames(SettleFrames);

        _cells = new GameEntity[3, 3];
        foreach (var cell in Game.GetGroup(GameMatcher.Cell).GetEntities())
        {
            _cells[cell.boardPosition.value.X, cell.boardPosition.value.Y] = cell;
        }

        var clover = Item("Clover", 1, new SkillConfig { skillType = SkillType.PointsForSameItemsSystem, points = 1 });
        _layout = new[,]
        {
            { Item("Ring", 1, new SkillConfig { skillType = SkillType.PointsForSpecificNeighbors, points = 2, triggerItems = [_gem] }), _gem, clover },
            { Item("Star", 1, new SkillConfig { skillType = SkillType.BoostNeighbors, points = 3 }), Item("Sword", 4, null), clover },
            { Item("Bomb", 5, new SkillConfig { skillType = SkillType.DestroySpecificNeighborsWithBoost, multiplier = 2, triggerItems = [_shield] }), _shield, Item("Coin", 2, new SkillConfig { skillType = SkillType.AutoDestroy, lifeExpectancy = 99 }) },
        };

        // The first spin makes the pools' instances, the texts' caches and the queue's map.
        LayOut();
        Spin();
    }

    [IterationSetup]
    public void LayOut()
    {
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                var cell = _cells[x, y];
                var config = _layout[x, y];

                // The last spin's items leave the round, so the draw pool stays the board's size.
                if (cell.hasCellItem && cell.cellItem.itemDataE.isEnabled)
                {
                    cell.cellItem.itemDataE.Destroy();
                }

                var item = Game.CreateEntity();
                item.AddDrawItem(config, cell);
                item.AddBasePoints(config.points);
                cell.ReplaceCellItem(config, item);
                cell.ReplaceBonusPoints(0, false, 0, false);
            }
        }

        Game.ReplaceSpinCount(1);
        Game.ReplaceCombatClock(CombatClockState.PlayerSpin, CombatClockState.ItemPick);
        _game.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void Spin()
    {
        Game.isItemSkillChecking = true;
        _game.RunUntil(() => Game.combatClock.current != CombatClockState.PlayerSpin);
        _game.RunFrames(SettleFrames);
    }

    private static GameContext Game => Contexts.sharedInstance.game;

    private static CellItemConfig Item(string name, int points, SkillConfig? skill) =>
        new() { displayName = name, sprite = "Look/Star", points = points, skillConfig = skill };
}
