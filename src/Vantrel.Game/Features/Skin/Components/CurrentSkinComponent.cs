/*
 * Keeps the single current Skin in the meta context, announcing its changes.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class CurrentSkinComponent : IComponent
{
    public Skin value = null!;
}
