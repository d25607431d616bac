/*
 * Turns the contact events of a finished step into calls on the observer and on the handler
 * components of both colliders. Simulate runs Deliver after the step while its simulating flag is
 * still set, so a callback cannot step or clear the world. Each event goes to side A and then to
 * side B, and each side's calls pass through Guard, which logs an exception and lets delivery go
 * on.
 */
namespace Vantrel.Engine.Physics;

public abstract partial class PhysicsWorld<TCollider, TBody, TCollision>
{
    /// <summary>
    /// Both lists are scratch space reused by each Dispatch call. That works because Simulate
    /// refuses to run inside a callback, so no nested delivery refills a list while it is being
    /// enumerated.
    /// </summary>
    private readonly List<ITriggerHandler<TCollider>> _triggerHandlers = [];
    private readonly List<ICollisionHandler<TCollision>> _collisionHandlers = [];

    private void Deliver(IReadOnlyList<ContactEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var contact = events[i];
            var pair = contact.Pair;
            // The casts require that the shape ShapeOf returns for a collider has that same
            // collider as its Owner.
            var a = (TCollider)pair.A.Owner;
            var b = (TCollider)pair.B.Owner;
            if (contact.IsTrigger)
            {
                DeliverTrigger(contact.Phase, a, b);
                DeliverTrigger(contact.Phase, b, a);
            }
            else
            {
                var forA = RecordFor(pair, forA: true, other: b);
                var forB = RecordFor(pair, forA: false, other: a);
                DeliverCollision(contact.Phase, a, forA);
                DeliverCollision(contact.Phase, b, forB);
            }
        }
    }

    /// <summary>
    /// Keeps one record per side on the pair and refills it for each event, so a handler that holds
    /// on to a record will see its values change later.
    /// </summary>
    private TCollision RecordFor(ContactPair pair, bool forA, TCollider other)
    {
        var record = (forA ? pair.RecordForA : pair.RecordForB) as TCollision;
        if (record is null)
        {
            record = CreateRecord(other);
            if (forA)
            {
                pair.RecordForA = record;
            }
            else
            {
                pair.RecordForB = record;
            }
        }

        // The manifold's normal points from A to B; each side's record points from the other towards it.
        // A pooled pair's record from an earlier contact is turned to name this contact's collider.
        UpdateRecord(record, other, forA ? pair.Manifold.Flipped() : pair.Manifold);
        return record;
    }

    /// <summary>The observer first, then the live components on the collider's object while it is active in the hierarchy.</summary>
    private void DeliverTrigger(ContactPhase phase, TCollider self, TCollider other)
    {
        if (Observer is { } observer)
        {
            Guard(observer, phase, self, other, static (o, p, s, x) => o.OnTrigger(p, s, x));
        }

        Dispatch(_triggerHandlers, phase, self, other, static (h, p, _, x) => h.OnTrigger(p, x));
    }

    private void DeliverCollision(ContactPhase phase, TCollider self, TCollision record)
    {
        if (Observer is { } observer)
        {
            Guard(observer, phase, self, record, static (o, p, s, r) => o.OnCollision(p, s, r));
        }

        Dispatch(_collisionHandlers, phase, self, record, static (h, p, _, r) => h.OnCollision(p, r));
    }

    /// <summary>
    /// The object's state is checked once, before the handlers are gathered; a handler that
    /// deactivates the object does not stop the remaining calls of this dispatch.
    /// </summary>
    private static void Dispatch<THandler, TArgument>(List<THandler> handlers, ContactPhase phase, TCollider self, TArgument argument, Action<THandler, ContactPhase, TCollider, TArgument> call)
        where THandler : class
    {
        if (self.AttachedObject is not { ActiveInHierarchy: true, IsDestroyed: false } owner)
        {
            return;
        }

        owner.GetComponents(handlers);
        foreach (var handler in handlers)
        {
            Guard(handler, phase, self, argument, call);
        }

        // Emptied so that the world does not keep the components referenced between deliveries.
        handlers.Clear();
    }

    /// <summary>
    /// Without the catch, one throwing handler would end Simulate and the step's remaining events
    /// would go undelivered. The target and arguments are passed through so the callers' lambdas
    /// can be static and capture nothing.
    /// </summary>
    private static void Guard<TTarget, TArgument>(TTarget target, ContactPhase phase, TCollider self, TArgument argument, Action<TTarget, ContactPhase, TCollider, TArgument> call)
    {
        try
        {
            call(target, phase, self, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, self);
        }
    }
}
