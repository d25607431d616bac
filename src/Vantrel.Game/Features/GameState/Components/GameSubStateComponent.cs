/*
 * Tracks the overlay separately from the game state, so a popup can open without a state change.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class GameSubStateComponent : IComponent
{
    public GameSubState current;
    public GameSubState previous;
}
