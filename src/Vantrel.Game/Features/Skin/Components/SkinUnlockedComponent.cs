/*
 * Records an unlocked Skin on a meta entity; several can coexist.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Event(EventScope.AnyEntity)]
public sealed class SkinUnlockedComponent : IComponent
{
    public Skin skin = null!;
}
