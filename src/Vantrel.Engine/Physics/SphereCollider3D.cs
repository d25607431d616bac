namespace Vantrel.Engine.Physics;

/// <summary>A sphere collider of <see cref="Radius"/> world units around its centre.</summary>
public sealed class SphereCollider3D : Collider3D
{
    public SphereCollider3D()
        : base(PhysicsShapeKind.Sphere)
    {
    }

    /// <summary>The radius in world units (default 0.5); never negative.</summary>
    public float Radius
    {
        get => Shape.Radius;
        set => Shape.Radius = PhysicsChecks.NonNegative(value, nameof(Radius));
    }
}
