using Vantrel.Engine;

namespace Vantrel;

/// <summary>An item forced onto the board cell at a position (column, row).</summary>
public class ItemLocation
{
    public CellItemConfig itemConfig = null!;
    public Vector2Int position;
}
