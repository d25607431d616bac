/*
 * Holds a rotation, overwritten from the body on each SyncRigidbodySystem run when there is one.
 */
using System.Numerics;
using Vantrel.Entities;

namespace Vantrel;

[Game]
public sealed class RotationComponent : IComponent
{
    public Quaternion value;
}
