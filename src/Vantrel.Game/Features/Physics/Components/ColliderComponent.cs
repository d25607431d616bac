/*
 * Links a Game entity to its 3D collider; the primary index requires one entity per collider.
 */
using Vantrel.Engine.Physics;
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class ColliderComponent : IComponent
{
    [PrimaryEntityIndex(0)]
    public Collider3D value = null!;
}
