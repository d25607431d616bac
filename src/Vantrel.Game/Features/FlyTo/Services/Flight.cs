using System.Numerics;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>
/// One fly-to flight for as long as its tween runs: the flown object, its end points (world
/// coordinates), its bow and its spin. <see cref="Step"/> is the tween's value handler.
/// </summary>
internal sealed class Flight
{
    private readonly Transform _transform;
    private readonly Vector2 _from;
    private readonly Vector2 _to;
    private readonly float _curveValue;
    private readonly float _rotationSpeed;

    public Flight(Transform transform, Vector2 from, Vector2 to, float curveValue, float rotationSpeed)
    {
        _transform = transform;
        _from = from;
        _to = to;
        _curveValue = curveValue;
        _rotationSpeed = rotationSpeed;
    }

    /// <summary>The flown object's transform, the target of the flight's tween.</summary>
    public Transform Transform => _transform;

    /// <summary>Puts the object where the flight stands at <paramref name="t"/>, without turning it.</summary>
    public void Place(float t) => _transform.Position = FlightPath.PointAt(_from, _to, _curveValue, t);

    /// <summary>One update: spins the object about its z axis by the frame's share of the spin, then places it.</summary>
    public void Step(float t)
    {
        if (_rotationSpeed != 0f && _transform.SceneObject.Runtime is { } runtime)
        {
            _transform.RotateZ(_rotationSpeed * runtime.Clock.DeltaTime);
        }

        Place(t);
    }
}
