namespace Vantrel.Engine.Physics;

/// <summary>
/// What the 2D and 3D rigid bodies share: the simulated state and the settings that mean the same
/// in both worlds. Derive from <see cref="RigidBody2D"/> or <see cref="RigidBody3D"/>, not from this.
/// </summary>
public abstract class PhysicsBodyBase : SceneComponent
{
    private protected PhysicsBodyBase() => State = new PhysicsBody(this);

    internal PhysicsBody State { get; }

    /// <summary>Dynamic (the default) or kinematic.</summary>
    public BodyMotion Motion
    {
        get => State.IsKinematic ? BodyMotion.Kinematic : BodyMotion.Dynamic;
        set => State.IsKinematic = value == BodyMotion.Kinematic;
    }

    /// <summary>Whether the world's gravity leaves this body alone (default false: dynamic bodies fall).</summary>
    public bool IgnoresGravity
    {
        get => !State.UseGravity;
        set => State.UseGravity = !value;
    }

    /// <summary>Shares pushes between two dynamic bodies (default 1); must be above 0.</summary>
    public float Mass
    {
        get => State.Mass;
        set => State.Mass = PhysicsChecks.Positive(value, nameof(Mass));
    }

    /// <summary>Writes the body's pose to its object's transform (after the game set it directly).</summary>
    private protected void SyncTransform() => PhysicsSimulation.WritePoseToTransform(State);
}
