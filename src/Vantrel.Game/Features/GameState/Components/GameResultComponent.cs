/*
 * Keeps the round's result on a single meta entity and raises an event for listeners on any
 * entity.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class GameResultComponent : IComponent
{
    public GameResult value;
}
