/*
 * Holds a position; for entities with a rigid body, SyncRigidbodySystem overwrites it on each run.
 */
using System.Numerics;
using Vantrel.Entities;

namespace Vantrel;

[Game, Input]
public sealed class PositionComponent : IComponent
{
    public Vector3 value;
}
