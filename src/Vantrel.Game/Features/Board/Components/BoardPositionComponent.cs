/*
 * Stores a cell's column (X) and row (Y) for board lookups.
 */
using Vantrel.Engine;
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class BoardPositionComponent : IComponent
{
    public Vector2Int value;
}
