/*
 * Checks how BoardLookupService finds cells, neighbours, runs and matches. The service and the
 * helpers share one Contexts, so whatever Board, Cell and Fill create is what the service looks
 * up. Several expected orders rest on the order in which the cells were made. Runs come back in a
 * list the service uses again, so a run must be read before the next one is asked for.
 */
using Vantrel.Engine;
using Vantrel.Services;

namespace Vantrel.Game.Tests.Board;

public sealed class BoardLookupServiceTests
{
    private readonly Contexts _contexts = new();
    private readonly BoardLookupService _service;

    public BoardLookupServiceTests()
    {
        _service = new BoardLookupService(_contexts);
    }

    /// <summary>
    /// On a 3 x 3 board a corner has 3 neighbours, an edge cell 5 and the centre 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(1, 1, 8)]
    [InlineData(2, 1, 5)]
    [InlineData(1, 2, 5)]
    public void All_neighbours_are_the_cells_around_a_cell_never_the_cell_itself(int x, int y, int expected)
    {
        var board = Board(3, 3);
        var cell = _service.GetTile(new Vector2Int(x, y))!;

        var neighbours = _service.GetAllNeighbors(cell).ToList();

        Assert.Equal(expected, neighbours.Count);
        Assert.DoesNotContain(cell, neighbours);
        Assert.All(neighbours, n => Assert.True(Math.Abs(n.boardPosition.value.X - x) <= 1 && Math.Abs(n.boardPosition.value.Y - y) <= 1));
        // Filtering the board keeps its order of creation, so equality here means the neighbours
        // come in that order too, with no repeats.
        Assert.Equal(board.Where(neighbours.Contains), neighbours);
    }

    [Fact]
    public void Neighbours_at_offsets_come_in_offset_order_and_missing_ones_are_skipped()
    {
        Board(3, 3);
        var bottom = _service.GetTile(new Vector2Int(1, 0))!;

        // From (1, 0) the offset (0, -1) points to (1, -1), off the board, and is dropped; the
        // other two give (1, 1) and (0, 0).
        var found = _service.GetNeighbors(bottom, [new Vector2Int(0, -1), new Vector2Int(0, 1), new Vector2Int(-1, 0)]);

        Assert.Equal([new Vector2Int(1, 1), new Vector2Int(0, 0)], found.Select(c => c.boardPosition.value));
        Assert.Null(_service.GetTile(new Vector2Int(3, 0)));
    }

    /// <summary>
    /// With rows 0, 1, 2 and 4, a start at 2 goes down 2, 1, 0 and then looks up at 3, which is
    /// missing, so 4 is left out. A start at 3 finds nothing downwards, but the upward part begins
    /// at 4 and takes it.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 1, 2, 4 }, new[] { 2, 1, 0 })]
    [InlineData(0, new[] { 0, 1, 2, 4 }, new[] { 0, 1, 2 })]
    [InlineData(3, new[] { 0, 1, 2, 4 }, new[] { 4 })]
    [InlineData(1, new[] { 1, 2, 3 }, new[] { 1, 2, 3 })]
    public void A_column_run_goes_down_from_its_row_then_up_from_the_row_above_stopping_at_gaps(int row, int[] rows, int[] expected)
    {
        foreach (var y in rows)
        {
            Cell(0, y);
        }

        var run = _service.GetTilesColumnGroup(row, _service.GetTilesFromColumn(0));

        Assert.Equal(expected, run.Select(c => c.boardPosition.value.Y));
    }

    [Fact]
    public void A_row_run_is_the_same_along_x_and_shares_the_run_buffer()
    {
        foreach (var x in new[] { 0, 1, 3 })
        {
            Cell(x, 0);
        }

        var run = _service.GetTilesRowGroup(1, _service.GetTilesFromRow(0));

        Assert.Equal([1, 0], run.Select(c => c.boardPosition.value.X));
        // The same list comes back for a column, so the row's values are asserted before this call
        // can refill it.
        Assert.Same(run, _service.GetTilesColumnGroup(0, _service.GetTilesFromColumn(3)));
    }

    /// <summary>
    /// An empty line counts as a match, a single cell does not even when filled, and two cells
    /// match once both are filled.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, false)]
    public void A_line_matches_unless_it_is_a_single_cell_or_a_cell_is_empty(int cells, int filled, bool expected)
    {
        var line = Enumerable.Range(0, cells).Select(x => Cell(x, 0)).ToList();
        foreach (var cell in line.Take(filled))
        {
            // Each cell gets a config object of its own, so two filled cells match here without
            // sharing one.
            Fill(cell, new CellItemConfig());
        }

        Assert.Equal(expected, _service.CheckLineMatch(line));
    }

    [Fact]
    public void A_line_match_through_a_cell_collects_each_full_run()
    {
        var board = Board(3, 3);
        var item = new CellItemConfig();
        foreach (var cell in board.Where(c => c.boardPosition.value.X == 1 || c.boardPosition.value.Y == 0))
        {
            Fill(cell, item);
        }

        var matched = new List<GameEntity>();

        Assert.True(_service.CheckLineMatch(_service.GetTile(new Vector2Int(1, 0))!, matched));
        // Five cells are filled, but the column and the row each add their 3, so the crossing cell
        // (1, 0) is collected twice: 3 + 3 = 6.
        Assert.Equal(6, matched.Count);
        // A bare entity, with no position or item, gives false, and so does the empty cell at (0,
        // 2) below.
        Assert.False(_service.CheckLineMatch(_contexts.game.CreateEntity(), matched));
        Assert.False(_service.CheckLineMatch(_service.GetTile(new Vector2Int(0, 2))!, []));
    }

    [Fact]
    public void Cells_with_an_item_are_those_holding_that_very_item_and_empty_cells_are_skipped()
    {
        var board = Board(3, 1);
        var sword = new CellItemConfig { displayName = "Sword" };
        // Same display name but another object: it must not be found, so the lookup cannot go by
        // name.
        var lookalike = new CellItemConfig { displayName = "Sword" };
        Fill(board[0], sword);
        Fill(board[2], lookalike);

        Assert.Equal([board[0]], _service.GetCellsWithItem(sword, _service.GetBoard()).ToList());
        Assert.False(_service.IsBoardNull());
    }

    [Fact]
    public void Of_two_cells_at_one_position_the_first_made_is_found()
    {
        var first = Cell(0, 0);
        Cell(0, 0);

        Assert.Same(first, _service.GetTile(new Vector2Int(0, 0)));
        Assert.True(new BoardLookupService(new Contexts()).IsBoardNull());
    }

    /// <summary>
    /// Makes the cells row by row from the bottom, so cell (x, y) is at index y * columns + x; on a
    /// 3 x 1 board, index 2 is (2, 0).
    /// </summary>
    private List<GameEntity> Board(int columns, int rows)
    {
        var cells = new List<GameEntity>();
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                cells.Add(Cell(x, y));
            }
        }

        return cells;
    }

    private GameEntity Cell(int x, int y)
    {
        var cell = _contexts.game.CreateEntity();
        cell.isCell = true;
        cell.AddBoardPosition(new Vector2Int(x, y));
        return cell;
    }

    /// <summary>
    /// Links both ways: the item entity keeps the config and its cell, and the cell keeps the
    /// config and its item.
    /// </summary>
    private void Fill(GameEntity cell, CellItemConfig config)
    {
        var item = _contexts.game.CreateEntity();
        item.AddDrawItem(config, cell);
        cell.AddCellItem(config, item);
    }
}
