/*
 * Keeps a single Meta-wide count that, unlike RoomTurnCountComponent, declares no listener event.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique]
public sealed class TurnCountComponent : IComponent
{
    public int value;
}
