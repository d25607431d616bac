/*
 * Request that starts a collection of the board's points; CollectPointsSystem ignores it outside
 * Gameplay.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Event(EventScope.AnyEntity), Cleanup(CleanupMode.DestroyEntity, 11)]
public sealed class CollectPointsRequestComponent : IComponent
{
}
