namespace Vantrel.Engine;

/// <summary>
/// The components of one callback pass, kept sorted by execution order and then by creation, so a
/// component re-enabled later goes back to its old place. Adding and removing during a pass is safe:
/// removals leave a hole that the pass skips, additions wait until the pass ends. Nothing is
/// allocated in steady state.
/// </summary>
internal sealed class CallbackList<T>
    where T : class
{
    private Entry[] _entries = new Entry[16];
    private readonly List<Entry> _pending = [];
    private int _count;
    private int _passDepth;
    private bool _hasHoles;

    public int Count => _count;

    /// <summary>The item at <paramref name="index"/> during a pass, or null for a removed one.</summary>
    public T? this[int index] => _entries[index].Item;

    public void Add(T item, int order, long sequence)
    {
        var entry = new Entry(item, order, sequence);
        if (_passDepth > 0)
        {
            _pending.Add(entry);
            return;
        }

        Insert(entry);
    }

    public void Remove(T item)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            if (ReferenceEquals(_pending[i].Item, item))
            {
                _pending.RemoveAt(i);
                return;
            }
        }

        for (var i = 0; i < _count; i++)
        {
            if (!ReferenceEquals(_entries[i].Item, item))
            {
                continue;
            }

            if (_passDepth > 0)
            {
                _entries[i].Item = null;
                _hasHoles = true;
            }
            else
            {
                Array.Copy(_entries, i + 1, _entries, i, _count - i - 1);
                _count--;
                _entries[_count] = default;
            }

            return;
        }
    }

    /// <summary>Starts a pass: indices stay stable until the matching <see cref="EndPass"/>.</summary>
    public void BeginPass() => _passDepth++;

    public void EndPass()
    {
        if (--_passDepth > 0)
        {
            return;
        }

        if (_hasHoles)
        {
            Compact();
        }

        foreach (var entry in _pending)
        {
            Insert(entry);
        }

        _pending.Clear();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            if (_entries[read].Item is not null)
            {
                _entries[write++] = _entries[read];
            }
        }

        Array.Clear(_entries, write, _count - write);
        _count = write;
        _hasHoles = false;
    }

    private void Insert(Entry entry)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        // Entries are appended in creation order most of the time, so search from the end.
        var index = _count;
        while (index > 0 && entry.ComesBefore(_entries[index - 1]))
        {
            index--;
        }

        Array.Copy(_entries, index, _entries, index + 1, _count - index);
        _entries[index] = entry;
        _count++;
    }

    private struct Entry(T item, int order, long sequence)
    {
        public T? Item = item;

        public readonly int Order = order;

        public readonly long Sequence = sequence;

        public readonly bool ComesBefore(Entry other) =>
            Order < other.Order || (Order == other.Order && Sequence < other.Sequence);
    }
}
