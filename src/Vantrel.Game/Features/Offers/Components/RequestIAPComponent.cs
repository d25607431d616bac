/*
 * Attaches a string to a Meta entity and notifies the listeners for this component.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Event(EventScope.AnyEntity)]
public sealed class RequestIAPComponent : IComponent
{
    public string value = null!;
}
