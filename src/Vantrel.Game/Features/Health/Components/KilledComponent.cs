/*
 * Flags an entity as dead, set by KillEntitySystem or by TakeDamageSystem's delayed callback.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.OwnEntity), Event(EventScope.AnyEntity)]
public sealed class KilledComponent : IComponent
{
}
