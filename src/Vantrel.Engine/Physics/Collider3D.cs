using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A collision shape of the 3D physics world, placed by its object's transform. It moves with the
/// rigid body on its object (then <see cref="Body"/> is set) or is static. A trigger reports
/// overlaps and never pushes; a solid collider reports collisions and pushes dynamic bodies out.
/// </summary>
/// <remarks>
/// It takes part in the world while it is registered (from enable to disable). Components on its
/// object that implement <see cref="ITriggerHandler{TCollider}"/> of <see cref="Collider3D"/> or
/// <see cref="ICollisionHandler{TCollision}"/> of <see cref="Collision3D"/> receive its contacts,
/// after the step that found them, while the object is active in the hierarchy.
/// </remarks>
public abstract class Collider3D : ColliderBase
{
    private protected Collider3D(PhysicsShapeKind kind)
        : base(kind)
    {
    }

    /// <summary>Joins the runtime's 3D world (colliders of detached objects join none).</summary>
    protected internal override void OnEnable() => Runtime?.Physics3D.AddCollider(this);

    /// <summary>Leaves the world; its contacts end with exit events at the next step.</summary>
    protected internal override void OnDisable() => Runtime?.Physics3D.RemoveCollider(this);

    /// <summary>The shape's centre relative to its object's origin, in the object's frame.</summary>
    public Vector3 Center
    {
        get => Shape.LocalCenter;
        set => Shape.LocalCenter = PhysicsChecks.Finite(value, nameof(Center));
    }

    /// <summary>The body this collider moved with in the last step, or null when it was static.</summary>
    public RigidBody3D? Body => Shape.Body?.Owner as RigidBody3D;

    /// <summary>The lowest corner of the world bounds computed in the last step.</summary>
    public Vector3 BoundsMin => Shape.BoundsMin;

    /// <summary>The highest corner of the world bounds computed in the last step.</summary>
    public Vector3 BoundsMax => Shape.BoundsMax;
}
