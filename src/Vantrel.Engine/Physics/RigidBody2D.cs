using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A body simulated by the 2D physics world: it moves in the x-y plane of its object's transform
/// (keeping the transform's z) and turns about z. Dynamic and kinematic bodies, the kept poses and
/// the transform sync behave as for <see cref="RigidBody3D"/>.
/// </summary>
public class RigidBody2D : PhysicsBodyBase
{
    /// <summary>Joins the runtime's 2D world, taking its object's pose.</summary>
    protected internal override void OnEnable() => Runtime?.Physics2D.AddBody(this);

    /// <summary>Leaves the world; its colliders are static from the next step.</summary>
    protected internal override void OnDisable() => Runtime?.Physics2D.RemoveBody(this);

    /// <summary>The x-y position after the last step; setting it moves the object's transform too.</summary>
    public Vector2 Position
    {
        get => Planar(State.Position);
        set
        {
            PhysicsChecks.Finite(value, nameof(Position));
            State.Position = new Vector3(value, State.Position.Z);
            SyncTransform();
        }
    }

    /// <summary>The turn about z after the last step, in degrees (-180 to 180).</summary>
    public float Rotation
    {
        get => DegreesOf(State.Rotation);
        set
        {
            State.Rotation = RotationOf(PhysicsChecks.Finite(value, nameof(Rotation)));
            SyncTransform();
        }
    }

    /// <summary>World units per second in the plane.</summary>
    public Vector2 Velocity
    {
        get => Planar(State.Velocity);
        set => State.Velocity = new Vector3(PhysicsChecks.Finite(value, nameof(Velocity)), 0f);
    }

    /// <summary>Degrees per second about z (counter-clockwise positive).</summary>
    public float AngularVelocity
    {
        get => State.AngularVelocity.Z * Rotations.RadiansToDegrees;
        set => State.AngularVelocity = new Vector3(0f, 0f, PhysicsChecks.Finite(value, nameof(AngularVelocity)) * Rotations.DegreesToRadians);
    }

    /// <summary>The position at the start of the last step.</summary>
    public Vector2 PreviousPosition => Planar(State.PreviousPosition);

    /// <summary>The turn at the start of the last step, in degrees.</summary>
    public float PreviousRotation => DegreesOf(State.PreviousRotation);

    /// <summary>Moves the body and its transform without a sweep: both kept poses become this one.</summary>
    public void Teleport(Vector2 position, float rotation)
    {
        PhysicsChecks.Finite(position, nameof(position));
        State.Teleport(new Vector3(position, State.Position.Z), RotationOf(PhysicsChecks.Finite(rotation, nameof(rotation))));
        SyncTransform();
    }

    /// <summary>The position a fraction <paramref name="t"/> (clamped to 0..1) of the way through the last step.</summary>
    public Vector2 InterpolatePosition(float t) => Vector2.Lerp(PreviousPosition, Position, Math.Clamp(t, 0f, 1f));

    /// <summary>The turn a fraction <paramref name="t"/> (clamped to 0..1) of the way through the last step, the short way round.</summary>
    public float InterpolateRotation(float t) => DegreesOf(Quaternion.Lerp(State.PreviousRotation, State.Rotation, Math.Clamp(t, 0f, 1f)));

    private static Vector2 Planar(Vector3 value) => new(value.X, value.Y);

    private static Quaternion RotationOf(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Rotations.DegreesToRadians);

    private static float DegreesOf(Quaternion rotation)
    {
        var degrees = 2f * MathF.Atan2(rotation.Z, rotation.W) * Rotations.RadiansToDegrees;
        return degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;
    }
}
