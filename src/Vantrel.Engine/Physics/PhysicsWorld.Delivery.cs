namespace Vantrel.Engine.Physics;

public abstract partial class PhysicsWorld<TCollider, TBody, TCollision>
{
    private void Deliver(IReadOnlyList<ContactEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var contact = events[i];
            var pair = contact.Pair;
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
        UpdateRecord(record, forA ? pair.Manifold.Flipped() : pair.Manifold);
        return record;
    }

    private void DeliverTrigger(ContactPhase phase, TCollider self, TCollider other)
    {
        if (Observer is { } observer)
        {
            try
            {
                observer.OnTrigger(phase, self, other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, self);
            }
        }
    }

    private void DeliverCollision(ContactPhase phase, TCollider self, TCollision record)
    {
        if (Observer is { } observer)
        {
            try
            {
                observer.OnCollision(phase, self, record);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, self);
            }
        }
    }
}
