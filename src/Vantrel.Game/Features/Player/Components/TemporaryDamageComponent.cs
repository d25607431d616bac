/*
 * Damage preview on the attack's target, run up before the hit and removed once the damage is
 * requested.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.OwnEntity)]
public sealed class TemporaryDamageComponent : IComponent
{
    public int value;
}
