/*
 * Holds the round's amounts; banking recognises a round by its map instance.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class RoundResourcesComponent : IComponent
{
    public Dictionary<ResourceType, int> values = null!;
}
