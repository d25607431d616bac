/*
 * Data-free turn request; it declares no cleanup, so it stays until code removes it.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Event(EventScope.AnyEntity)]
public sealed class NextTurnRequestComponent : IComponent
{
}
