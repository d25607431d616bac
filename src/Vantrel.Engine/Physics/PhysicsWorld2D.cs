/*
 * Binds the shared physics world to the plane: the constructor selects the planar simulation, and
 * the overrides give the base class the shape and state held by each 2D component. They also
 * convert between the Vector3 values of the simulation and the Vector2 values seen by the game,
 * adding a z of 0 to gravity and dropping z from contacts.
 */
using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>The 2D physics world: box and circle colliders, <see cref="RigidBody2D"/> bodies, <see cref="Collision2D"/> records.</summary>
public sealed class PhysicsWorld2D : PhysicsWorld<Collider2D, RigidBody2D, Collision2D>
{
    private Vector2 _gravity = new(0f, -9.81f);

    public PhysicsWorld2D()
        : base(planar: true)
    {
    }

    /// <summary>The acceleration of dynamic bodies that use gravity (default 9.81 down).</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set => _gravity = PhysicsChecks.Finite(value, nameof(Gravity));
    }

    private protected override Vector3 GravityVector => new(_gravity, 0f);

    private protected override PhysicsShape ShapeOf(Collider2D collider) => collider.Shape;

    private protected override PhysicsBody StateOf(RigidBody2D body) => body.State;

    private protected override Collision2D CreateRecord(Collider2D other) => new(other);

    /// <summary>
    /// Refills the record in place; the normal is copied as it comes because RecordFor has already
    /// turned it for the receiving side.
    /// </summary>
    private protected override void UpdateRecord(Collision2D record, Collider2D other, in ContactManifold contact)
    {
        record.Collider = other;
        record.Point = new Vector2(contact.Point.X, contact.Point.Y);
        record.Normal = new Vector2(contact.Normal.X, contact.Normal.Y);
        record.Penetration = contact.Depth;
    }
}
