/*
 * Flags an entity and notifies its own listeners; cleanup removes the flag but keeps the entity.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.OwnEntity), Cleanup(CleanupMode.RemoveComponent, 8)]
public sealed class CellItemDestroyedComponent : IComponent
{
}
