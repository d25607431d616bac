using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// A physics world that the game steps itself with <see cref="Simulate"/>: the engine never steps it.
/// Bodies and colliders take part while they are registered (their components register on enable
/// and leave on disable); each step moves the bodies, writes their poses to their objects'
/// transforms, and reports the contacts that began, lasted or ended to both sides.
/// </summary>
/// <remarks>
/// A collider moves with the body on its own object or its nearest ancestor with one; a collider
/// without one is static. Colliders are placed (and scaled) by their objects' transforms. Contacts are looked for only where at least one side moves
/// with a body. A contact with a trigger is a trigger contact; between two solid colliders it is a
/// collision, and dynamic bodies are pushed out of it. Events are delivered after the step, in a
/// fixed order, so a given sequence of steps always gives the same results.
/// </remarks>
public abstract partial class PhysicsWorld<TCollider, TBody, TCollision>
    where TCollider : SceneComponent
    where TBody : SceneComponent
    where TCollision : class
{
    private readonly PhysicsSimulation _simulation;
    private readonly Dictionary<SceneObject, PhysicsBody> _bodiesByObject = [];
    private readonly Func<PhysicsShape, PhysicsBody?> _findBody;
    private bool _simulating;

    private protected PhysicsWorld(bool planar)
    {
        _simulation = new PhysicsSimulation(planar);
        _findBody = FindBody;
    }

    /// <summary>Sees every contact event before the components do; null for none.</summary>
    public IContactObserver<TCollider, TCollision>? Observer { get; set; }

    /// <summary>Whether a step is running (its contact callbacks included).</summary>
    public bool IsSimulating => _simulating;

    /// <summary>The number of contacts that held at the end of the last step.</summary>
    public int ContactCount => _simulation.ContactCount;

    public int BodyCount => _simulation.Bodies.Count;

    public int ColliderCount => _simulation.Shapes.Count;

    private protected abstract Vector3 GravityVector { get; }

    /// <summary>
    /// Advances the world by <paramref name="deltaTime"/> seconds, then delivers the step's contact
    /// events: trigger and collision enter, stay and exit, to the observer and to both sides.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The step is not a positive, finite number of seconds.</exception>
    /// <exception cref="InvalidOperationException">Called from inside a step (a contact callback).</exception>
    public void Simulate(float deltaTime)
    {
        if (!float.IsFinite(deltaTime) || deltaTime <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A physics step must be a positive, finite number of seconds.");
        }

        if (_simulating)
        {
            throw new InvalidOperationException("The physics world cannot be stepped from inside its own step.");
        }

        _simulating = true;
        try
        {
            _simulation.Step(deltaTime, GravityVector, _findBody);
            Deliver(_simulation.Events);
        }
        finally
        {
            _simulating = false;
        }
    }

    /// <summary>Registers a collider; it takes part from the next step. Returns false when it already does.</summary>
    public bool AddCollider(TCollider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        return _simulation.AddShape(ShapeOf(collider));
    }

    /// <summary>Takes a collider out; its contacts end with exit events at the next step.</summary>
    public bool RemoveCollider(TCollider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        return _simulation.RemoveShape(ShapeOf(collider));
    }

    /// <summary>
    /// Registers a body; it reads its pose from its object's transform now and moves from the next step.
    /// Returns false when it already takes part.
    /// </summary>
    public bool AddBody(TBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var state = StateOf(body);
        if (!_simulation.AddBody(state))
        {
            return false;
        }

        if (body.AttachedObject is { } owner)
        {
            _bodiesByObject.TryAdd(owner, state);
        }

        return true;
    }

    /// <summary>Takes a body out; its colliders become static from the next step.</summary>
    public bool RemoveBody(TBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var state = StateOf(body);
        if (!_simulation.RemoveBody(state))
        {
            return false;
        }

        if (body.AttachedObject is { } owner && _bodiesByObject.TryGetValue(owner, out var held) && held == state)
        {
            _bodiesByObject.Remove(owner);
        }

        return true;
    }

    /// <summary>Takes every body and collider out and forgets the contacts, without events.</summary>
    public void Clear()
    {
        if (_simulating)
        {
            throw new InvalidOperationException("The physics world cannot be cleared from inside its own step.");
        }

        _simulation.Clear();
        _bodiesByObject.Clear();
    }

    private protected abstract PhysicsShape ShapeOf(TCollider collider);

    private protected abstract PhysicsBody StateOf(TBody body);

    /// <summary>A new contact record for the side that touches <paramref name="other"/>.</summary>
    private protected abstract TCollision CreateRecord(TCollider other);

    /// <summary>Refreshes a record to name <paramref name="other"/>; <paramref name="contact"/>'s normal points from it towards the receiver.</summary>
    private protected abstract void UpdateRecord(TCollision record, TCollider other, in ContactManifold contact);

    /// <summary>The registered body on the shape's object or its nearest ancestor that has one.</summary>
    private PhysicsBody? FindBody(PhysicsShape shape)
    {
        if (_bodiesByObject.Count == 0)
        {
            return null;
        }

        for (var current = shape.Owner.AttachedObject; current is not null; current = current.Transform.Parent?.SceneObject)
        {
            if (_bodiesByObject.TryGetValue(current, out var body))
            {
                return body;
            }
        }

        return null;
    }
}
