/*
 * Holds the bought base-damage level, -1 for none; replacing it triggers saving.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class BaseDamageBoostLevelComponent : IComponent
{
    public int value;
}
