/*
 * Pairs the application state with the one before it, so a listener can tell which transition
 * happened.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class GameStateComponent : IComponent
{
    public GameState current;
    public GameState previous;
}
