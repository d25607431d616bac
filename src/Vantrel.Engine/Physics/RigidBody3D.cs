using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A body simulated by the 3D physics world. A dynamic body falls (unless <see cref="PhysicsBodyBase.IgnoresGravity"/>),
/// moves by its velocity and is pushed out of solid contacts; a kinematic body moves only by its
/// velocity and by the game, and pushes without being pushed.
/// </summary>
/// <remarks>
/// It takes part while it is registered (from enable to disable) and reads its pose from its
/// object's transform when it joins and whenever the game moved that transform between steps.
/// Each step writes the new pose to the transform and keeps the pose before it
/// (<see cref="PreviousPosition"/>, <see cref="PreviousRotation"/>) for drawing between steps.
/// </remarks>
public class RigidBody3D : PhysicsBodyBase
{
    /// <summary>Joins the runtime's 3D world, taking its object's pose.</summary>
    protected internal override void OnEnable() => Runtime?.Physics3D.AddBody(this);

    /// <summary>Leaves the world; its colliders are static from the next step.</summary>
    protected internal override void OnDisable() => Runtime?.Physics3D.RemoveBody(this);

    /// <summary>The world position after the last step; setting it moves the object's transform too.</summary>
    public Vector3 Position
    {
        get => State.Position;
        set
        {
            State.Position = PhysicsChecks.Finite(value, nameof(Position));
            SyncTransform();
        }
    }

    /// <summary>The world rotation after the last step; setting it turns the object's transform too.</summary>
    public Quaternion Rotation
    {
        get => State.Rotation;
        set
        {
            State.Rotation = PhysicsChecks.Rotation(value, nameof(Rotation));
            SyncTransform();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity
    {
        get => State.Velocity;
        set => State.Velocity = PhysicsChecks.Finite(value, nameof(Velocity));
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => State.AngularVelocity;
        set => State.AngularVelocity = PhysicsChecks.Finite(value, nameof(AngularVelocity));
    }

    /// <summary>The position at the start of the last step.</summary>
    public Vector3 PreviousPosition => State.PreviousPosition;

    /// <summary>The rotation at the start of the last step.</summary>
    public Quaternion PreviousRotation => State.PreviousRotation;

    /// <summary>Moves the body and its transform without a sweep: both kept poses become this one.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        State.Teleport(PhysicsChecks.Finite(position, nameof(position)), PhysicsChecks.Rotation(rotation, nameof(rotation)));
        SyncTransform();
    }

    /// <summary>
    /// The position a fraction <paramref name="t"/> of the way through the last step (clamped to
    /// 0..1: 0 is <see cref="PreviousPosition"/>, 1 is <see cref="Position"/>).
    /// </summary>
    public Vector3 InterpolatePosition(float t) => Vector3.Lerp(State.PreviousPosition, State.Position, Math.Clamp(t, 0f, 1f));

    /// <summary>The normalised linear blend of the last two rotations by <paramref name="t"/> (clamped to 0..1).</summary>
    public Quaternion InterpolateRotation(float t) => Quaternion.Lerp(State.PreviousRotation, State.Rotation, Math.Clamp(t, 0f, 1f));
}
