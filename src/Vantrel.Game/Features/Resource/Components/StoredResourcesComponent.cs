/*
 * Holds the stored balances; ResourceService edits the map, then replaces the component.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class StoredResourcesComponent : IComponent
{
    public Dictionary<ResourceType, int> values = null!;
}
