using System.Globalization;

namespace Vantrel.Entities;

/// <summary>
/// At most one entity per key, kept up to date from a group: an entity entering the group is stored
/// under the key of the component that was added, and leaving drops the key of the component that
/// was removed. A replace is reported as removed then added, so the entity moves to its new key.
/// A second entity under a taken key is an <see cref="EntityIndexException"/>, raised from the add or
/// replace that caused it.
/// </summary>
/// <remarks>
/// The key function gets the entity and the component of the change and should read the key from the
/// component only (for a removal the entity no longer holds it). When the index is built, the group's
/// members are indexed with their component at the matcher's first index; members that already
/// share a key make the build (or <see cref="Activate"/>) an <see cref="EntityIndexException"/> and
/// leave the index inactive.
/// </remarks>
public sealed class PrimaryEntityIndex<TEntity, TKey> : IEntityIndex
    where TEntity : Entity
    where TKey : notnull
{
    private readonly IGroup<TEntity> _group;
    private readonly Func<TEntity, IComponent, TKey> _getKey;
    private readonly Dictionary<TKey, TEntity> _index;
    private readonly GroupChanged<TEntity> _added;
    private readonly GroupChanged<TEntity> _removed;
    private bool _isActive;

    /// <summary>An index named <paramref name="name"/> over <paramref name="group"/>, comparing keys with their default equality.</summary>
    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent, TKey> getKey)
        : this(name, group, getKey, null)
    {
    }

    /// <summary>As above, comparing keys with <paramref name="comparer"/> (for example <see cref="ReferenceEqualityComparer.Instance"/>).</summary>
    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent, TKey> getKey, IEqualityComparer<TKey>? comparer)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(getKey);
        Name = name;
        _group = group;
        _getKey = getKey;
        _index = new Dictionary<TKey, TEntity>(comparer);
        _added = OnEntityAdded;
        _removed = OnEntityRemoved;
        Activate();
    }

    /// <inheritdoc />
    public string Name { get; }

    /// <summary>How many keys are held.</summary>
    public int Count => _index.Count;

    /// <summary>The entity stored under <paramref name="key"/>, or null.</summary>
    public TEntity? GetEntity(TKey key) => _index.GetValueOrDefault(key);

    /// <inheritdoc />
    public void Activate()
    {
        if (_isActive)
        {
            return;
        }

        _isActive = true;
        _group.OnEntityAdded += _added;
        _group.OnEntityRemoved += _removed;
        var keyIndex = _group.matcher.AllOfIndices.Count > 0 ? _group.matcher.AllOfIndices[0] : _group.matcher.AnyOfIndices[0];
        try
        {
            foreach (var entity in _group.GetEntities())
            {
                var index = entity.HasComponent(keyIndex) ? keyIndex : FirstHeldIndex(entity);
                Add(entity, index, entity.GetComponent(index));
            }
        }
        catch
        {
            // Members that already share a key: the index is left off, so it does not go on
            // answering the group's events (and refusing its changes) half filled.
            Deactivate();
            throw;
        }
    }

    /// <inheritdoc />
    public void Deactivate()
    {
        if (!_isActive)
        {
            return;
        }

        _isActive = false;
        _group.OnEntityAdded -= _added;
        _group.OnEntityRemoved -= _removed;
        _index.Clear();
    }

    /// <summary>The index's name and key count.</summary>
    public override string ToString() => $"PrimaryEntityIndex({Name}, {Count.ToString(CultureInfo.InvariantCulture)} keys)";

    private void OnEntityAdded(IGroup<TEntity> group, TEntity entity, int index, IComponent component) => Add(entity, index, component);

    private void OnEntityRemoved(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        var key = _getKey(entity, component);

        // Drop the key only if this entity holds it: after a refused duplicate the key belongs to
        // the entity that had it first.
        if (key is not null && _index.TryGetValue(key, out var holder) && ReferenceEquals(holder, entity))
        {
            _index.Remove(key);
        }
    }

    private void Add(TEntity entity, int index, IComponent component)
    {
        var key = _getKey(entity, component);
        if (key is null)
        {
            throw new EntityIndexException(
                $"Entity index '{Name}' got a null key for {entity} from component '{entity.contextInfo.ComponentName(index)}'.",
                "Give the keyed component a value before adding it.");
        }

        if (!_index.TryAdd(key, entity) && !ReferenceEquals(_index[key], entity))
        {
            throw new EntityIndexException(
                $"Entity index '{Name}' cannot hold {entity} under key '{key}': {_index[key]} already has that key.",
                "Keys of a primary entity index are unique; remove or change the other entity's component first.");
        }
    }

    private int FirstHeldIndex(TEntity entity)
    {
        foreach (var index in _group.matcher.Indices)
        {
            if (entity.HasComponent(index))
            {
                return index;
            }
        }

        throw new InvalidOperationException($"{entity} is in {_group} but holds none of its components.");
    }
}
