using Vantrel.Engine;
using Vantrel.Entities;

namespace Vantrel.Services;

/// <summary>
/// Questions about the board: the cell at a position, a cell's neighbours, columns, rows and their
/// contiguous runs. "Group order" is the order in which the cells' entities became cells. Results
/// that are the service's shared buffers (<see cref="GetBoard"/>, the runs) or lazy views over them
/// (<see cref="CellFilter"/>) are valid only until the next call that refills that buffer; callers
/// copy them out at once. The two buffers are made once, so the queries allocate nothing.
/// </summary>
public class BoardLookupService
{
    private readonly IGroup<GameEntity> _board;
    private readonly List<GameEntity> _buffer = [];
    private readonly List<GameEntity> _groupBuffer = [];

    public BoardLookupService(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _board = contexts.game.GetGroup(GameMatcher.Cell);
    }

    /// <summary>Every cell in group order, in the shared buffer.</summary>
    public List<GameEntity> GetBoard() => _board.GetEntities(_buffer);

    /// <summary>The first cell, in group order, at <paramref name="pos"/>; null when there is none.</summary>
    public GameEntity? GetTile(Vector2Int pos)
    {
        foreach (var cell in _board)
        {
            if (cell.boardPosition.value == pos)
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>The cells around <paramref name="cell"/> (its 8-neighbourhood), without itself, over the shared board buffer.</summary>
    public CellFilter GetAllNeighbors(GameEntity cell) => GetAllNeighbors(PositionOf(cell));

    public CellFilter GetAllNeighbors(int x, int y) => GetAllNeighbors(new Vector2Int(x, y));

    /// <summary>For each offset, in order, the cell at the cell's position plus the offset; offsets without a cell are skipped.</summary>
    public List<GameEntity> GetNeighbors(GameEntity cell, IReadOnlyList<Vector2Int> directions)
    {
        var at = PositionOf(cell);
        return GetNeighbors(at.X, at.Y, directions);
    }

    public List<GameEntity> GetNeighbors(int x, int y, IReadOnlyList<Vector2Int> directions)
    {
        ArgumentNullException.ThrowIfNull(directions);
        var found = new List<GameEntity>(directions.Count);
        var at = new Vector2Int(x, y);
        for (var i = 0; i < directions.Count; i++)
        {
            if (GetTile(at + directions[i]) is { } neighbour)
            {
                found.Add(neighbour);
            }
        }

        return found;
    }

    /// <summary>The cells of <paramref name="board"/> in column <paramref name="x"/>.</summary>
    public CellFilter GetTilesFromColumn(int x, List<GameEntity> board) => new(board, CellFilterKind.Column, new Vector2Int(x, 0));

    /// <summary>The cells of <paramref name="board"/> in row <paramref name="y"/>.</summary>
    public CellFilter GetTilesFromRow(int y, List<GameEntity> board) => new(board, CellFilterKind.Row, new Vector2Int(0, y));

    public CellFilter GetTilesFromColumn(int column) => GetTilesFromColumn(column, GetBoard());

    public CellFilter GetTilesFromRow(int row) => GetTilesFromRow(row, GetBoard());

    /// <summary>
    /// The contiguous run of <paramref name="column"/> through row <paramref name="y"/>, in the shared
    /// run buffer: from row y downwards to the first missing row (or row 0), then upwards from y + 1.
    /// </summary>
    public List<GameEntity> GetTilesColumnGroup(int y, IEnumerable<GameEntity> column) => GetRun(y, column, alongColumn: true);

    /// <summary>The contiguous run of <paramref name="row"/> through column <paramref name="x"/>, in the same shared run buffer.</summary>
    public List<GameEntity> GetTilesRowGroup(int x, IEnumerable<GameEntity> row) => GetRun(x, row, alongColumn: false);

    /// <summary>False for a single cell; otherwise whether every cell of the list holds an item (true for none).</summary>
    public bool CheckLineMatch(List<GameEntity> inLineCells)
    {
        ArgumentNullException.ThrowIfNull(inLineCells);
        if (inLineCells.Count == 1)
        {
            return false;
        }

        foreach (var cell in inLineCells)
        {
            if (!cell.hasCellItem)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether the column run or the row run through <paramref name="cellEntity"/> is a full line;
    /// each run that is gets appended to <paramref name="matched"/>. False for an entity that is no cell.
    /// </summary>
    public bool CheckLineMatch(GameEntity cellEntity, List<GameEntity> matched)
    {
        ArgumentNullException.ThrowIfNull(cellEntity);
        ArgumentNullException.ThrowIfNull(matched);
        if (!cellEntity.isCell)
        {
            return false;
        }

        var at = cellEntity.boardPosition.value;
        var board = GetBoard();
        var columnRun = GetTilesColumnGroup(at.Y, GetTilesFromColumn(at.X, board));
        var columnMatch = CheckLineMatch(columnRun);
        if (columnMatch)
        {
            matched.AddRange(columnRun);
        }

        var rowRun = GetTilesRowGroup(at.X, GetTilesFromRow(at.Y, board));
        var rowMatch = CheckLineMatch(rowRun);
        if (rowMatch)
        {
            matched.AddRange(rowRun);
        }

        _buffer.Clear();
        return columnMatch || rowMatch;
    }

    /// <summary>The cells of <paramref name="board"/> that hold <paramref name="cellItemConfig"/>; empty cells are skipped.</summary>
    public CellFilter GetCellsWithItem(CellItemConfig cellItemConfig, List<GameEntity> board) =>
        new(board, CellFilterKind.WithItem, default, cellItemConfig);

    /// <summary>Whether the board has no cell.</summary>
    public bool IsBoardNull() => _board.Count == 0;

    private CellFilter GetAllNeighbors(Vector2Int at) => new(GetBoard(), CellFilterKind.Neighbours, at);

    private static Vector2Int PositionOf(GameEntity cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        return cell.boardPosition.value;
    }

    private List<GameEntity> GetRun(int through, IEnumerable<GameEntity> line, bool alongColumn)
    {
        ArgumentNullException.ThrowIfNull(line);
        _groupBuffer.Clear();
        for (var i = through; i >= 0; i--)
        {
            if (FirstAt(line, i, alongColumn) is not { } cell)
            {
                break;
            }

            _groupBuffer.Add(cell);
        }

        for (var i = through + 1; ; i++)
        {
            if (FirstAt(line, i, alongColumn) is not { } cell)
            {
                break;
            }

            _groupBuffer.Add(cell);
        }

        return _groupBuffer;
    }

    private static GameEntity? FirstAt(IEnumerable<GameEntity> line, int index, bool alongColumn)
    {
        foreach (var cell in line)
        {
            var at = cell.boardPosition.value;
            if ((alongColumn ? at.Y : at.X) == index)
            {
                return cell;
            }
        }

        return null;
    }
}
