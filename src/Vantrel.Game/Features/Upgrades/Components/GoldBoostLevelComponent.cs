/*
 * Holds the bought gold level, zero-based: 0 means one entry bought, -1 none.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class GoldBoostLevelComponent : IComponent
{
    public int value;
}
