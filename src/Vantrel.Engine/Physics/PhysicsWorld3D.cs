using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>The 3D physics world: box and sphere colliders, <see cref="RigidBody3D"/> bodies, <see cref="Collision3D"/> records.</summary>
public sealed class PhysicsWorld3D : PhysicsWorld<Collider3D, RigidBody3D, Collision3D>
{
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    public PhysicsWorld3D()
        : base(planar: false)
    {
    }

    /// <summary>The acceleration of dynamic bodies that use gravity, in world units per second squared (default 9.81 down).</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set => _gravity = PhysicsChecks.Finite(value, nameof(Gravity));
    }

    private protected override Vector3 GravityVector => _gravity;

    private protected override PhysicsShape ShapeOf(Collider3D collider) => collider.Shape;

    private protected override PhysicsBody StateOf(RigidBody3D body) => body.State;

    private protected override Collision3D CreateRecord(Collider3D other) => new(other);

    private protected override void UpdateRecord(Collision3D record, Collider3D other, in ContactManifold contact)
    {
        record.Collider = other;
        record.Point = contact.Point;
        record.Normal = contact.Normal;
        record.Penetration = contact.Depth;
    }
}
