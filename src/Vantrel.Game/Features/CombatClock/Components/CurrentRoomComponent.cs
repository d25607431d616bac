/*
 * Pairs the current room's ID with its config in one Meta-wide slot, so both are replaced
 * together.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class CurrentRoomComponent : IComponent
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The field's name is the generated accessor's name")]
    public int ID;
    public RoomConfig config = null!;
}
