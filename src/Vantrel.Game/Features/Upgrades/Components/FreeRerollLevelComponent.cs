/*
 * Holds the bought free-reroll level, turned into rerolls on entering Gameplay.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class FreeRerollLevelComponent : IComponent
{
    public int value;
}
