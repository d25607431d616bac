using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A collision shape of the 2D physics world, in the x-y plane of its object's transform (z is
/// ignored, the shape turns with the object about z). Otherwise as <see cref="Collider3D"/>:
/// trigger or solid, moving with the <see cref="RigidBody2D"/> on its object or static, its
/// contacts delivered to <see cref="ITriggerHandler{TCollider}"/> of <see cref="Collider2D"/> and
/// <see cref="ICollisionHandler{TCollision}"/> of <see cref="Collision2D"/> on its object.
/// </summary>
public abstract class Collider2D : ColliderBase
{
    private protected Collider2D(PhysicsShapeKind kind)
        : base(kind)
    {
    }

    /// <summary>Joins the runtime's 2D world (colliders of detached objects join none).</summary>
    protected internal override void OnEnable() => Runtime?.Physics2D.AddCollider(this);

    /// <summary>Leaves the world; its contacts end with exit events at the next step.</summary>
    protected internal override void OnDisable() => Runtime?.Physics2D.RemoveCollider(this);

    /// <summary>The shape's centre relative to its object's origin, in the object's frame.</summary>
    public Vector2 Offset
    {
        get => new(Shape.LocalCenter.X, Shape.LocalCenter.Y);
        set
        {
            PhysicsChecks.Finite(value, nameof(Offset));
            Shape.LocalCenter = new Vector3(value, 0f);
        }
    }

    /// <summary>The body this collider moved with in the last step, or null when it was static.</summary>
    public RigidBody2D? Body => Shape.Body?.Owner as RigidBody2D;
}
