using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Starts a spin on a spin request while the game is in Gameplay (once per run, however many requests
/// were collected): the board is marked spinning and the spin counted, half a second later the board
/// is emptied and filled, and the spinning time plus a second later the skill check starts. Both
/// delays are the round's, on unscaled time, counted from the request's run.
/// </summary>
/// <remarks>
/// The fill puts the level's scripted items for this spin number first, then the remaining owned
/// items at random into the other cells, walking the cells in an order shuffled by a generator of
/// the system's own (seeded once from the game's random source, its sequence going on across spins
/// and rounds); the pick of each item is a draw from the game's random source, made at every cell
/// reached. A spin allocates nothing beyond its two delayed calls and the entities it makes.
/// </remarks>
public sealed class SpinSystem : ReactiveSystem<GameEntity>
{
    private const float FillDelay = 0.5f;
    private const float SkillCheckDelayAfterSpinning = 1f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = [];
    private readonly IGroup<GameEntity> _itemsGroup;
    private readonly List<GameEntity> _itemsBuffer = [];
    private readonly Action _fill;
    private readonly Action _spinEnd;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    private IRandomSource _random = null!;
    [Injected]
    private RoundTimeline _round = null!;

    private Random? _rng;

    public SpinSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _group = contexts.game.GetGroup(GameMatcher.Cell);
        _itemsGroup = contexts.game.GetGroup(GameMatcher.DrawItem);
        _fill = Fill;
        _spinEnd = EndSpin;
    }

    /// <summary>Seeds the shuffle's generator from the game's random source, once for the system's life.</summary>
    [Injected]
    public void Init(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        _random = random;
        _rng ??= new Random(random.Range(int.MinValue, int.MaxValue));
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SpinRequest.Added());

    protected override bool Filter(GameEntity entity) =>
        _contexts.meta.hasGameState && _contexts.meta.gameState.current == GameState.Gameplay;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        game.isSpinning = true;
        game.ReplaceSpinCount(game.spinCount.value + 1);
        _round.CallAfter(FillDelay, _fill);
        _round.CallAfter(_playerConfig.spinningTime + SkillCheckDelayAfterSpinning, _spinEnd);
    }

    private void Fill()
    {
        var cells = _group.GetEntities(_buffer);
        var remaining = _itemsGroup.GetEntities(_itemsBuffer);
        foreach (var cell in cells)
        {
            if (cell.hasCellItem)
            {
                cell.RemoveCellItem();
            }
        }

        foreach (var item in remaining)
        {
            item.drawItem.cellOccupied = null;
        }

        PlaceScriptedItems(cells, remaining);
        Shuffle(cells);
        foreach (var cell in cells)
        {
            // Drawn at every cell reached, also where a scripted item lies and where the items run out.
            var pick = _random.Range(0, remaining.Count);
            if (remaining.Count == 0)
            {
                break;
            }

            if (cell.hasCellItem)
            {
                continue;
            }

            var item = remaining[pick];
            Place(cell, item);
            remaining.RemoveAt(pick);
            cell.transform.instance.KillTweens(complete: true);
        }
    }

    /// <summary>
    /// The level's scripted placements for the current spin number, in order. A placement whose cell
    /// is missing or already filled, or whose item the pool does not hold unplaced, is skipped with a
    /// warning: the rest of the spin goes on.
    /// </summary>
    private void PlaceScriptedItems(List<GameEntity> cells, List<GameEntity> remaining)
    {
        var spinNumber = _contexts.game.spinCount.value;
        if (FindSpinResult(spinNumber) is not { } result)
        {
            return;
        }

        foreach (var location in result.itemsWithPositions)
        {
            var cell = FindCell(cells, location.position);
            var item = FindUnplacedItem(location.itemConfig);
            if (cell is null || cell.hasCellItem || item is null)
            {
                Log.Warning(string.Create(
                    CultureInfo.InvariantCulture,
                    $"The scripted item '{location.itemConfig?.displayName}' at {location.position} of spin {spinNumber} is skipped: {(cell is null ? "no cell stands there" : cell.hasCellItem ? "that cell is filled already" : "the draw pool holds no such item unplaced")}."));
                continue;
            }

            Place(cell, item);
            remaining.Remove(item);
        }
    }

    private SpinResultConfig? FindSpinResult(int spinNumber)
    {
        foreach (var result in _contexts.meta.currentLevel.levelConfig.spinResults)
        {
            if (result.spinNumber == spinNumber)
            {
                return result;
            }
        }

        return null;
    }

    private static GameEntity? FindCell(List<GameEntity> cells, Vector2Int position)
    {
        foreach (var cell in cells)
        {
            if (cell.boardPosition.value == position)
            {
                return cell;
            }
        }

        return null;
    }

    private GameEntity? FindUnplacedItem(CellItemConfig? config)
    {
        foreach (var item in _itemsGroup)
        {
            var drawItem = item.drawItem;
            if (drawItem.cellOccupied is null && ReferenceEquals(drawItem.itemConfig, config))
            {
                return item;
            }
        }

        return null;
    }

    private static void Place(GameEntity cell, GameEntity item)
    {
        var drawItem = item.drawItem;
        cell.AddCellItem(drawItem.itemConfig, item);
        drawItem.cellOccupied = cell;
    }

    /// <summary>Fisher–Yates from the end with the system's own generator.</summary>
    private void Shuffle(List<GameEntity> cells)
    {
        var n = cells.Count;
        while (n > 1)
        {
            var k = _rng!.Next(0, n);
            n--;
            (cells[k], cells[n]) = (cells[n], cells[k]);
        }
    }

    /// <summary>The reels have stopped: the skill check starts and the board is no longer spinning.</summary>
    private void EndSpin()
    {
        var game = _contexts.game;
        game.isItemSkillChecking = true;
        game.isSpinning = false;
    }
}
