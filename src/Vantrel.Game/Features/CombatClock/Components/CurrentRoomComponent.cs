using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class CurrentRoomComponent : IComponent
{
    public int ID;
    public RoomConfig config = null!;
}
