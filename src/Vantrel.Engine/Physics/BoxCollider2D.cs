using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>A rectangle collider, turned with its object, <see cref="Size"/> world units along its own x and y.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public BoxCollider2D()
        : base(PhysicsShapeKind.Box) => Shape.HalfExtents = new Vector3(0.5f, 0.5f, 0f);

    /// <summary>Width and height (default 1 each); never negative.</summary>
    public Vector2 Size
    {
        get => new(Shape.HalfExtents.X * 2f, Shape.HalfExtents.Y * 2f);
        set
        {
            PhysicsChecks.NonNegative(value.X, nameof(Size));
            PhysicsChecks.NonNegative(value.Y, nameof(Size));
            Shape.HalfExtents = new Vector3(value.X * 0.5f, value.Y * 0.5f, 0f);
        }
    }
}
