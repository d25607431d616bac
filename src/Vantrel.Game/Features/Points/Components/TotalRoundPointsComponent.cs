/*
 * The round's score, first added to the budget's entity, so TotalPoints must be set before it.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Event(EventScope.AnyEntity)]
public sealed class TotalRoundPointsComponent : IComponent
{
    public int value;
}
