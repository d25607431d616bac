/*
 * Marks a Game entity for SyncRigidbodySystem, which reads this body's state on each run.
 */
using Vantrel.Engine.Physics;
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class RigidBodyComponent : IComponent
{
    public RigidBody3D value = null!;
}
