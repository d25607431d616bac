/*
 * Keeps a zone number that can run past the zone list, beside the config LevelService finds by
 * reference.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class CurrentZoneComponent : IComponent
{
    public int number;
    public ZoneConfig config = null!;
}
