/*
 * Holds the bought damage-sum level; level n counts the boost's first n + 1 entries.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class DamageSumBoostLevelComponent : IComponent
{
    public int value;
}
