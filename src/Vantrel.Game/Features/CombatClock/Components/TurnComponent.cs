/*
 * Keeps the single Meta-wide turn type and announces its changes to any-entity listeners.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class TurnComponent : IComponent
{
    public TurnType value;
}
