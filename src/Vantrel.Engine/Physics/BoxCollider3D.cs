using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>A box collider, oriented with its object, <see cref="Size"/> world units along its own axes.</summary>
public sealed class BoxCollider3D : Collider3D
{
    public BoxCollider3D()
        : base(PhysicsShapeKind.Box)
    {
    }

    /// <summary>Edge lengths along the object's x, y and z axes (default 1 each); never negative.</summary>
    public Vector3 Size
    {
        get => Shape.HalfExtents * 2f;
        set => Shape.HalfExtents = PhysicsChecks.NonNegative(value, nameof(Size)) * 0.5f;
    }
}
