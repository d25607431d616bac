/*
 * Carries the id of a confirmed purchase, which each ConfirmPackIAPSystem compares with its own.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Event(EventScope.AnyEntity)]
public sealed class ConfirmIAPComponent : IComponent
{
    public string value = null!;
}
