namespace Vantrel.Services;

/// <summary>Which cells of its list a <see cref="CellFilter"/> lets through.</summary>
public enum CellFilterKind
{
    /// <summary>The 8-neighbourhood of a position, without the cell at the position.</summary>
    Neighbours,

    /// <summary>The cells of one column.</summary>
    Column,

    /// <summary>The cells of one row.</summary>
    Row,

    /// <summary>The cells that hold a given item (by the identity of its configuration).</summary>
    WithItem,
}
