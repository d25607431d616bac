using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The simulated state of one rigid body, shared by the 2D and 3D bodies. Poses are world space; the
/// planar world keeps z and turns only about the z axis.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(SceneComponent owner) => Owner = owner;

    public SceneComponent Owner { get; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 PreviousPosition { get; set; }

    public Quaternion PreviousRotation { get; set; } = Quaternion.Identity;

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    public float Mass { get; set; } = 1f;

    /// <summary>The share of a push this body takes: 0 for kinematic bodies.</summary>
    public float InverseMass => IsKinematic ? 0f : 1f / Mass;

    /// <summary>The pose last written to the owner's transform, to notice when the game moved it.</summary>
    public Vector3 WrittenPosition { get; set; }

    public Quaternion WrittenRotation { get; set; } = Quaternion.Identity;

    public bool HasWrittenPose { get; set; }

    /// <summary>Registration order in the world; the tie-break that keeps steps deterministic.</summary>
    public int Sequence { get; set; } = -1;

    public bool IsRegistered => Sequence >= 0;

    /// <summary>Sets the pose without a sweep: both kept poses become this one.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
        PreviousPosition = position;
        PreviousRotation = rotation;
    }

    /// <summary>Advances the pose by the velocities over <paramref name="dt"/> seconds.</summary>
    public void Integrate(float dt, Vector3 gravity)
    {
        if (!IsKinematic && UseGravity)
        {
            Velocity += gravity * dt;
        }

        Position += Velocity * dt;
        var spin = AngularVelocity.Length();
        if (spin > 0f)
        {
            var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * dt);
            Rotation = Quaternion.Normalize(turn * Rotation);
        }
    }
}
