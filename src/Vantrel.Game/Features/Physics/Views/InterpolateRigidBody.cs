using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>
/// Smooths a rigid body's drawn motion between physics steps: each frame its own transform is placed
/// between the body's poses of the last two steps, by how far game time has gone into the next step.
/// </summary>
public sealed class InterpolateRigidBody : SceneComponent, IPhysicsStepCallback, IFrameCallback
{
    public RigidBody3D rigidBody = null!;

    private Transform _transform = null!;
    private Vector3 _p1;
    private Vector3 _p2;
    private Quaternion _r1;
    private Quaternion _r2;

    /// <summary>Forgets the steps before: both kept poses become the body's pose now (after the body jumped).</summary>
    public void Snap()
    {
        _p1 = _p2 = rigidBody.Position;
        _r1 = _r2 = rigidBody.Rotation;
    }

    public void OnPhysicsStep()
    {
        _p1 = _p2;
        _r1 = _r2;
        _p2 = rigidBody.Position;
        _r2 = rigidBody.Rotation;
    }

    public void OnFrame()
    {
        var clock = Clock;
        var t = Math.Clamp((clock.Time - clock.FixedTime) / clock.FixedDeltaTime, 0f, 1f);
        _transform.Position = Vector3.Lerp(_p1, _p2, t);
        _transform.Rotation = Quaternion.Lerp(_r1, _r2, t);
    }

    protected override void OnCreate()
    {
        _transform = Transform;
        _p1 = _p2 = _transform.Position;
        _r1 = _r2 = _transform.Rotation;
    }
}
