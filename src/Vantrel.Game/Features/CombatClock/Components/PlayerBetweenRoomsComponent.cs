/*
 * Data-free flag held by at most one Game entity, with no automatic cleanup.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Event(EventScope.AnyEntity)]
public sealed class PlayerBetweenRoomsComponent : IComponent
{
}
