/*
 * The points budget: a collection adds to it, and the player's attack counts it down by its
 * damage.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Event(EventScope.AnyEntity)]
public sealed class TotalPointsComponent : IComponent
{
    public int value;
}
