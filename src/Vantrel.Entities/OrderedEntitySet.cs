using System.Runtime.InteropServices;

namespace Vantrel.Entities;

/// <summary>
/// A set of entities that keeps insertion order: O(1) add, remove and lookup by reference, and
/// iteration in the order entities were added. Removal leaves a hole that iteration skips; holes are
/// squeezed out in place once they outnumber the members, so steady-state use allocates nothing.
/// </summary>
internal sealed class OrderedEntitySet<TEntity>
    where TEntity : class
{
    private const int MinHolesBeforeCompaction = 32;

    private readonly List<TEntity?> _items = [];
    private readonly Dictionary<TEntity, int> _positions = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    private TEntity[]? _array;
    private int _arrayVersion;

    /// <summary>Bumped on every change, so enumerators can detect changes made while they run.</summary>
    internal int Version { get; private set; }

    internal int Count => _positions.Count;

    internal List<TEntity?> Items => _items;

    internal bool Contains(TEntity entity) => _positions.ContainsKey(entity);

    internal bool Add(TEntity entity)
    {
        if (!_positions.TryAdd(entity, _items.Count))
        {
            return false;
        }

        _items.Add(entity);
        Version++;
        return true;
    }

    internal bool Remove(TEntity entity)
    {
        if (!_positions.Remove(entity, out var position))
        {
            return false;
        }

        _items[position] = null;
        _holes++;
        Version++;
        if (_positions.Count == 0)
        {
            _items.Clear();
            _holes = 0;
        }
        else if (_holes > MinHolesBeforeCompaction && _holes > _positions.Count)
        {
            Compact();
        }

        return true;
    }

    internal void Clear()
    {
        if (_items.Count == 0)
        {
            return;
        }

        _items.Clear();
        _positions.Clear();
        _holes = 0;
        Version++;
    }

    /// <summary>The earliest member, or null when empty.</summary>
    internal TEntity? First()
    {
        foreach (var item in _items)
        {
            if (item is not null)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Clears <paramref name="buffer"/>, fills it with the members in order and returns it.</summary>
    internal List<TEntity> Snapshot(List<TEntity> buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        buffer.Clear();
        CopyTo(buffer);
        return buffer;
    }

    /// <summary>
    /// The members in order as an array, made anew only when the set has changed since the last
    /// call; callers share it and must not modify it.
    /// </summary>
    internal TEntity[] CachedArray()
    {
        if (_array is null || _arrayVersion != Version)
        {
            _array = ToArray();
            _arrayVersion = Version;
        }

        return _array;
    }

    private TEntity[] ToArray()
    {
        var result = new TEntity[_positions.Count];
        var write = 0;
        foreach (var item in _items)
        {
            if (item is not null)
            {
                result[write++] = item;
            }
        }

        return result;
    }

    /// <summary>Appends the members in order to <paramref name="buffer"/>.</summary>
    private void CopyTo(List<TEntity> buffer)
    {
        var items = CollectionsMarshal.AsSpan(_items);
        if (_holes == 0)
        {
            // Without holes every item is a member, so the list can be appended as one block.
            buffer.AddRange<TEntity>(items!);
            return;
        }

        buffer.EnsureCapacity(buffer.Count + _positions.Count);
        foreach (var item in items)
        {
            if (item is not null)
            {
                buffer.Add(item);
            }
        }
    }

    public EntityEnumerator<TEntity> GetEnumerator() => new(this);

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }

            _items[write] = item;
            _positions[item] = write;
            write++;
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
