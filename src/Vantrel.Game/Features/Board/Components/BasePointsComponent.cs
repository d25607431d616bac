/*
 * Holds an item's points with the base-damage boost already included.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.AnyEntity)]
public sealed class BasePointsComponent : IComponent
{
    public int value;
}
