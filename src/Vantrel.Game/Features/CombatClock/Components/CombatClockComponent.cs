using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Event(EventScope.AnyEntity)]
public sealed class CombatClockComponent : IComponent
{
    public CombatClockState current;
    public CombatClockState previous;
}
