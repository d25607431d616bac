/*
 * Holds the round's own list, copied from the level's progression items.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class ProgressionItemsComponent : IComponent
{
    public List<CellItemConfig> values = null!;
}
