using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The cells of a sprite sheet of <c>columns</c> × <c>rows</c>: index i counts from the top-left
/// cell, left to right, then row by row, and an index past the sheet wraps within it. A cell's
/// corner is given in texture coordinates that grow upwards (x = column / columns,
/// y = 1 - (row + 1) / rows), as materials take them; <see cref="TopDownRect"/> gives the same cell
/// with v growing downwards, as images take it.
/// </summary>
public static class SpriteSheet
{
    /// <summary>The size of one cell: 1/columns by 1/rows.</summary>
    public static Vector2 CellSize(int columns, int rows) => new(1f / Math.Max(1, columns), 1f / Math.Max(1, rows));

    public static int CellCount(int columns, int rows) => Math.Max(1, columns) * Math.Max(1, rows);

    /// <summary>The column and row of cell <paramref name="index"/>, wrapped within the sheet.</summary>
    public static (int Column, int Row) CellOf(int index, int columns, int rows)
    {
        columns = Math.Max(1, columns);
        var wrapped = ((index % CellCount(columns, rows)) + CellCount(columns, rows)) % CellCount(columns, rows);
        return (wrapped % columns, wrapped / columns);
    }

    /// <summary>The lower-left corner of cell <paramref name="index"/> in upward texture coordinates.</summary>
    public static Vector2 Corner(int index, int columns, int rows)
    {
        var (column, row) = CellOf(index, columns, rows);
        var size = CellSize(columns, rows);
        return new Vector2(column * size.X, 1f - ((row + 1) * size.Y));
    }

    /// <summary>Cell <paramref name="index"/> as a region with v growing downwards from the top row.</summary>
    public static Rect TopDownRect(int index, int columns, int rows)
    {
        var (column, row) = CellOf(index, columns, rows);
        var size = CellSize(columns, rows);
        return new Rect(column * size.X, row * size.Y, size.X, size.Y);
    }
}
