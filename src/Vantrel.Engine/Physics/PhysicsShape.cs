using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The collision shape of one collider as the simulation sees it: its kind and size, the body it
/// moves with, and its world placement and bounds for the current step.
/// </summary>
internal sealed class PhysicsShape
{
    public PhysicsShape(SceneComponent owner, PhysicsShapeKind kind)
    {
        Owner = owner;
        Kind = kind;
    }

    public SceneComponent Owner { get; }

    public PhysicsShapeKind Kind { get; }

    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape's centre from its object's origin, in the object's frame.</summary>
    public Vector3 LocalCenter { get; set; }

    /// <summary>Half the box's size along its own axes (z is 0 for a planar box).</summary>
    public Vector3 HalfExtents { get; set; } = new(0.5f);

    public float Radius { get; set; } = 0.5f;

    /// <summary>The body this shape moves with, or null for a static shape.</summary>
    public PhysicsBody? Body { get; set; }

    public Vector3 WorldCenter { get; set; }

    public Quaternion WorldRotation { get; set; } = Quaternion.Identity;

    public Vector3 BoundsMin { get; set; }

    public Vector3 BoundsMax { get; set; }

    /// <summary>Registration order in the world; -1 while not registered.</summary>
    public int Sequence { get; set; } = -1;

    public bool IsRegistered => Sequence >= 0;

    /// <summary>The radius scaled with the object (by its largest scale factor; in the plane, of x and y).</summary>
    public float WorldRadius { get; private set; } = 0.5f;

    /// <summary>The half extents scaled with the object.</summary>
    public Vector3 WorldHalfExtents { get; private set; } = new(0.5f);

    /// <summary>Places the shape at the given pose and scale of its object and computes its bounds.</summary>
    public void Place(Vector3 objectPosition, Quaternion objectRotation, Vector3 objectScale, bool planar = false)
    {
        var scale = Vector3.Abs(objectScale);
        WorldRotation = objectRotation;
        WorldCenter = objectPosition + Vector3.Transform(LocalCenter * objectScale, objectRotation);
        WorldRadius = Radius * MathF.Max(scale.X, planar ? scale.Y : MathF.Max(scale.Y, scale.Z));
        WorldHalfExtents = HalfExtents * scale;
        Vector3 reach;
        if (Kind == PhysicsShapeKind.Sphere)
        {
            reach = new Vector3(WorldRadius);
        }
        else
        {
            // The bounds of an oriented box: each world axis gathers the absolute projections of the box's axes.
            var m = Matrix4x4.CreateFromQuaternion(objectRotation);
            var h = WorldHalfExtents;
            reach = new Vector3(
                (MathF.Abs(m.M11) * h.X) + (MathF.Abs(m.M21) * h.Y) + (MathF.Abs(m.M31) * h.Z),
                (MathF.Abs(m.M12) * h.X) + (MathF.Abs(m.M22) * h.Y) + (MathF.Abs(m.M32) * h.Z),
                (MathF.Abs(m.M13) * h.X) + (MathF.Abs(m.M23) * h.Y) + (MathF.Abs(m.M33) * h.Z));
        }

        BoundsMin = WorldCenter - reach;
        BoundsMax = WorldCenter + reach;
    }
}
