/*
 * Ties a cell to its item's config and the entity carrying that item's base points.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.OwnEntity), Event(EventScope.OwnEntity, EventTrigger.Removed)]
public sealed class CellItemComponent : IComponent
{
    public CellItemConfig cellItemConfig = null!;
    public GameEntity itemDataE = null!;
}
