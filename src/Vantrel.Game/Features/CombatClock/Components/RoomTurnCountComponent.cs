/*
 * Keeps a single Meta-wide count whose changes are announced to any-entity listeners.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class RoomTurnCountComponent : IComponent
{
    public int value;
}
