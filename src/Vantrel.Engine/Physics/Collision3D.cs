using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The record of one contact between two solid colliders of the 3D world, as one side sees it: it
/// names the other collider and says where and how deep they touch.
/// </summary>
/// <remarks>
/// The world refreshes one record per side on each step while the contact lasts and reuses records
/// for later contacts, so read it during the callback or the physics step that delivered it.
/// </remarks>
public sealed class Collision3D
{
    public Collision3D(Collider3D other) => Collider = other ?? throw new ArgumentNullException(nameof(other));

    /// <summary>The other collider of the contact.</summary>
    public Collider3D Collider { get; internal set; }

    /// <summary>The body the other collider moves with, or null when it is static.</summary>
    public RigidBody3D? Body => Collider.Body;

    /// <summary>A point inside the overlap, in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The unit direction from the other collider towards the receiver's (the way out of the overlap).</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>How far the two overlap along <see cref="Normal"/>, in world units.</summary>
    public float Penetration { get; internal set; }
}
