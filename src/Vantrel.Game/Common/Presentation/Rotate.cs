using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Turns its object each frame by <see cref="amount"/> degrees per second (per axis, times
/// <see cref="speedFactor"/>, on scaled time): as Euler angles with <see cref="eulerAngles"/>; else
/// about the axis of <see cref="amount"/>, in the parent's frame with <see cref="isLocal"/>, or in
/// the world from the rotation it last set (rotations made by others are overwritten).
/// </summary>
public sealed class Rotate : SceneComponent, IFrameCallback
{
    public Vector3 amount;
    public bool isLocal;
    public bool eulerAngles;
    public float speedFactor = 1f;

    private Transform? _transform;
    private Transform? _parentTransform;
    private Vector3 _axis;
    private Vector3 _localAxis;
    private float _amount;
    private Quaternion _rotationCached;

    protected override void OnCreate()
    {
        _transform = Transform;
        _parentTransform = _transform.Parent;
        _rotationCached = _transform.Rotation;
        _amount = amount.Length();
        _axis = _amount > 0.00001f ? Vector3.Normalize(amount) : Vector3.Zero;
        _localAxis = _transform.TransformDirection(_axis);
    }

    public void OnFrame()
    {
        var transform = _transform ?? Transform;
        var frameTime = Clock.DeltaTime * speedFactor;
        if (eulerAngles)
        {
            transform.LocalEulerAngles += amount * frameTime;
            return;
        }

        var step = _amount * frameTime;
        if (isLocal)
        {
            _localAxis = _parentTransform is { } parent ? parent.TransformDirection(_axis) : _axis;
            transform.LocalRotation *= TurnAbout(_localAxis, step);
            return;
        }

        _rotationCached *= TurnAbout(_axis, step);
        transform.Rotation = _rotationCached;
    }

    private static Quaternion TurnAbout(Vector3 axis, float degrees) =>
        axis == Vector3.Zero ? Quaternion.Identity : Rotations.AngleAxis(degrees, axis);
}
