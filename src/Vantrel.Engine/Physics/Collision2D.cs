using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The record of one contact between two solid colliders of the 2D world, as one side sees it;
/// refreshed while the contact lasts and reused for later ones (see <see cref="Collision3D"/>).
/// </summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D other) => Collider = other ?? throw new ArgumentNullException(nameof(other));

    /// <summary>The other collider of the contact.</summary>
    public Collider2D Collider { get; internal set; }

    /// <summary>The body the other collider moves with, or null when it is static.</summary>
    public RigidBody2D? Body => Collider.Body;

    /// <summary>A point inside the overlap, in world space.</summary>
    public Vector2 Point { get; internal set; }

    /// <summary>The unit direction from the other collider towards the receiver's.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>How far the two overlap along <see cref="Normal"/>, in world units.</summary>
    public float Penetration { get; internal set; }
}
