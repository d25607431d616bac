/*
 * Holds the Transform that the player's attack particles start from, on one Meta entity.
 */
using Vantrel.Engine;
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique]
public sealed class DamageParticleEmitterComponent : IComponent
{
    public Transform value = null!;
}
