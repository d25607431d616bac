using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The stepping shared by the 2D and 3D worlds: integrates the bodies, keeps their objects'
/// transforms in step with them, finds overlapping shapes with a sweep along x, pushes solid
/// shapes of dynamic bodies apart and tracks the contacts.
/// </summary>
/// <remarks>
/// Bodies and shapes are processed in registration order and the sweep breaks ties by that order,
/// so the same sequence of steps from the same state gives the same poses and events. A pair is
/// tested only when at least one side moves with a body, and never when both move with the same one.
/// </remarks>
internal sealed partial class PhysicsSimulation
{
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<PhysicsShape> _shapes = [];
    private readonly List<PhysicsShape> _sweep = [];
    private readonly List<ContactPair> _solids = [];
    private readonly ContactTracker _tracker = new();
    private int _nextSequence;

    public PhysicsSimulation(bool planar) => Planar = planar;

    /// <summary>Whether this is the 2D world: z is ignored by the tests and spheres are circles.</summary>
    public bool Planar { get; }

    public IReadOnlyList<PhysicsBody> Bodies => _bodies;

    public IReadOnlyList<PhysicsShape> Shapes => _shapes;

    public IReadOnlyList<ContactEvent> Events => _tracker.Events;

    public int ContactCount => _tracker.ContactCount;

    public bool AddBody(PhysicsBody body)
    {
        if (body.IsRegistered)
        {
            return false;
        }

        body.Sequence = _nextSequence++;
        body.HasWrittenPose = false;
        ReadPoseFromTransform(body, force: true);
        _bodies.Add(body);
        return true;
    }

    public bool RemoveBody(PhysicsBody body)
    {
        if (!body.IsRegistered)
        {
            return false;
        }

        _bodies.Remove(body);
        body.Sequence = -1;
        foreach (var shape in _shapes)
        {
            if (shape.Body == body)
            {
                shape.Body = null;
            }
        }

        return true;
    }

    public bool AddShape(PhysicsShape shape)
    {
        if (shape.IsRegistered)
        {
            return false;
        }

        shape.Sequence = _nextSequence++;
        _shapes.Add(shape);
        _sweep.Add(shape);
        return true;
    }

    /// <summary>Takes a shape out; its contacts end with exit events at the next step.</summary>
    public bool RemoveShape(PhysicsShape shape)
    {
        if (!shape.IsRegistered)
        {
            return false;
        }

        _shapes.Remove(shape);
        _sweep.Remove(shape);
        shape.Sequence = -1;
        shape.Body = null;
        return true;
    }

    /// <summary>Advances the world by <paramref name="dt"/> seconds and leaves the step's contact events in <see cref="Events"/>.</summary>
    public void Step(float dt, Vector3 gravity, Func<PhysicsShape, PhysicsBody?> findBody)
    {
        _tracker.Begin();
        foreach (var body in _bodies)
        {
            if (body.Owner.IsDestroyed)
            {
                continue;
            }

            ReadPoseFromTransform(body, force: false);
            body.PreviousPosition = body.Position;
            body.PreviousRotation = body.Rotation;
            body.Integrate(dt, gravity);
            WritePoseToTransform(body);
        }

        foreach (var shape in _shapes)
        {
            shape.Body = findBody(shape);
            PlaceShape(shape);
        }

        Sweep();
        ResolveSolids();
        _tracker.End();
    }

    public void Clear()
    {
        foreach (var body in _bodies)
        {
            body.Sequence = -1;
        }

        foreach (var shape in _shapes)
        {
            shape.Sequence = -1;
            shape.Body = null;
        }

        _bodies.Clear();
        _shapes.Clear();
        _sweep.Clear();
        _solids.Clear();
        _tracker.Clear();
    }

    private static Transform? TransformOf(SceneComponent owner) => owner.AttachedObject?.Transform;

    /// <summary>Adopts the transform's pose when the game moved the object since the world last wrote it.</summary>
    private static void ReadPoseFromTransform(PhysicsBody body, bool force)
    {
        if (TransformOf(body.Owner) is not { } transform)
        {
            return;
        }

        var position = transform.Position;
        var rotation = transform.Rotation;
        if (force || !body.HasWrittenPose || position != body.WrittenPosition || rotation != body.WrittenRotation)
        {
            body.Position = position;
            body.Rotation = rotation;
            body.WrittenPosition = position;
            body.WrittenRotation = rotation;
            body.HasWrittenPose = true;
        }
    }

    internal static void WritePoseToTransform(PhysicsBody body)
    {
        if (TransformOf(body.Owner) is not { } transform)
        {
            return;
        }

        transform.Position = body.Position;
        transform.Rotation = body.Rotation;
        // Read back what the transform holds, so a transform that rounds or constrains is not taken for a move.
        body.WrittenPosition = transform.Position;
        body.WrittenRotation = transform.Rotation;
        body.HasWrittenPose = true;
    }

    private void PlaceShape(PhysicsShape shape)
    {
        if (TransformOf(shape.Owner) is { } transform)
        {
            shape.Place(transform.Position, transform.Rotation, transform.LossyScale, Planar);
        }
        else if (shape.Body is { } body)
        {
            shape.Place(body.Position, body.Rotation, Vector3.One, Planar);
        }
        else
        {
            shape.Place(Vector3.Zero, Quaternion.Identity, Vector3.One, Planar);
        }
    }
}
