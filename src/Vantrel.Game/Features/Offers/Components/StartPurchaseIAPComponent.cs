/*
 * Attaches a string to a Meta entity, with its own event separate from RequestIAPComponent's.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Event(EventScope.AnyEntity)]
public sealed class StartPurchaseIAPComponent : IComponent
{
    public string value = null!;
}
