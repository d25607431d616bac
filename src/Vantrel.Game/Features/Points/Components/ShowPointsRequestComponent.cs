/*
 * Raised by CollectPointsSystem as a collection starts, before the cells are summed.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Event(EventScope.AnyEntity), Cleanup(CleanupMode.DestroyEntity, 12)]
public sealed class ShowPointsRequestComponent : IComponent
{
}
