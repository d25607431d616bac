namespace Vantrel.Engine.Physics;

/// <summary>
/// Remembers which shape pairs touched in the step before and turns this step's touches into
/// enter, stay and exit events. Pairs are pooled, so a steady set of contacts allocates nothing.
/// </summary>
/// <remarks>
/// Enter and stay events come in the order the step touched the pairs; exit events follow, ordered
/// by the shapes' registration order, so a given sequence of steps always yields the same events.
/// </remarks>
internal sealed class ContactTracker
{
    // A cached comparison: sorting through an IComparer would wrap it in a new delegate on every sort.
    private static readonly Comparison<ContactPair> _byKey = static (x, y) => x.Key.CompareTo(y.Key);

    private readonly Dictionary<long, ContactPair> _pairs = [];
    private readonly Stack<ContactPair> _free = new();
    private readonly List<ContactPair> _ended = [];
    private readonly List<ContactPair> _released = [];
    private readonly List<ContactEvent> _events = [];
    private int _generation;

    public IReadOnlyList<ContactEvent> Events => _events;

    public int ContactCount => _pairs.Count;

    /// <summary>Starts a step: the events of the step before are dropped and their ended pairs recycled.</summary>
    public void Begin()
    {
        _generation++;
        _events.Clear();
        // Pairs go back to the pool with their records, which the next contact made from them reuses.
        foreach (var pair in _released)
        {
            _free.Push(pair);
        }

        _released.Clear();
    }

    /// <summary>Records that <paramref name="a"/> (registered first) and <paramref name="b"/> touch in this step.</summary>
    public ContactPair Touch(PhysicsShape a, PhysicsShape b, bool isTrigger, in ContactManifold manifold)
    {
        var key = ContactPair.KeyOf(a, b);
        if (_pairs.TryGetValue(key, out var pair))
        {
            pair.Generation = _generation;
            pair.Manifold = manifold;
            if (pair.IsTrigger != isTrigger)
            {
                // A collider switched between trigger and solid while touching: the old kind of
                // contact ends and the new kind begins.
                _events.Add(new ContactEvent(pair, ContactPhase.Exit, pair.IsTrigger));
                pair.IsTrigger = isTrigger;
                _events.Add(new ContactEvent(pair, ContactPhase.Enter, isTrigger));
            }
            else
            {
                _events.Add(new ContactEvent(pair, ContactPhase.Stay, isTrigger));
            }

            return pair;
        }

        pair = _free.Count > 0 ? _free.Pop() : new ContactPair();
        pair.Reset(a, b, isTrigger, _generation);
        pair.Manifold = manifold;
        _pairs.Add(key, pair);
        _events.Add(new ContactEvent(pair, ContactPhase.Enter, isTrigger));
        return pair;
    }

    /// <summary>Ends the step: pairs not touched in it produce exit events and are released.</summary>
    public void End()
    {
        foreach (var pair in _pairs.Values)
        {
            if (pair.Generation != _generation)
            {
                _ended.Add(pair);
            }
        }

        _ended.Sort(_byKey);
        foreach (var pair in _ended)
        {
            _pairs.Remove(pair.Key);
            _events.Add(new ContactEvent(pair, ContactPhase.Exit, pair.IsTrigger));
            _released.Add(pair);
        }

        _ended.Clear();
    }

    /// <summary>Forgets every contact without events (the world is being cleared).</summary>
    public void Clear()
    {
        _pairs.Clear();
        _events.Clear();
        _released.Clear();
        _ended.Clear();
    }
}
