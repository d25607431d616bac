/*
 * Marks the board from SpinSystem's Execute until its delayed EndSpin.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Event(EventScope.AnyEntity), Event(EventScope.AnyEntity, EventTrigger.Removed)]
public sealed class SpinningComponent : IComponent
{
}
