/*
 * Makes an entity a draw-pool item, created with cellOccupied null.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.AnyEntity)]
public sealed class DrawItemComponent : IComponent
{
    public CellItemConfig itemConfig = null!;
    public GameEntity? cellOccupied;
}
