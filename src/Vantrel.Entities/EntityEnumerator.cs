namespace Vantrel.Entities;

/// <summary>
/// Walks the members of a group or collector in insertion order without allocating. Changing the
/// set while walking it is an <see cref="InvalidOperationException"/>; take a snapshot into a buffer
/// when the walk changes entities.
/// </summary>
public struct EntityEnumerator<TEntity>
    where TEntity : class
{
    private readonly OrderedEntitySet<TEntity> _set;
    private readonly int _version;
    private int _position;
    private TEntity? _current;

    internal EntityEnumerator(OrderedEntitySet<TEntity> set)
    {
        _set = set;
        _version = set.Version;
        _position = -1;
        _current = null;
    }

    /// <summary>The member at the current position.</summary>
    public readonly TEntity Current => _current!;

    /// <summary>Moves to the next member; false at the end.</summary>
    public bool MoveNext()
    {
        if (_set.Version != _version)
        {
            throw new InvalidOperationException("The entities changed while they were being enumerated; enumerate a snapshot instead.");
        }

        var items = _set.Items;
        while (++_position < items.Count)
        {
            var item = items[_position];
            if (item is not null)
            {
                _current = item;
                return true;
            }
        }

        _current = null;
        return false;
    }
}
