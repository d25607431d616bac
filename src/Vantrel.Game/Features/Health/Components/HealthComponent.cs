/*
 * Present health; replacing it, even with an equal value, triggers the health systems.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.AnyEntity), Event(EventScope.OwnEntity)]
public sealed class HealthComponent : IComponent
{
    public int value;
}
