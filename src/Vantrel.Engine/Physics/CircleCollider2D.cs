namespace Vantrel.Engine.Physics;

/// <summary>A circle collider of <see cref="Radius"/> world units around its centre.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public CircleCollider2D()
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
