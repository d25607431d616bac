/*
 * Holds a velocity copied from the rigid body; writing it here does not move the body.
 */
using System.Numerics;
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class VelocityComponent : IComponent
{
    public Vector3 value;
}
