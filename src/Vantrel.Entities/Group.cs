namespace Vantrel.Entities;

/// <summary>
/// The framework's group. Contexts make groups through <c>GetGroup</c> and feed them every change;
/// a group is never built directly by game code.
/// </summary>
public sealed class Group<TEntity> : IGroup<TEntity>
    where TEntity : Entity
{
    private readonly OrderedEntitySet<TEntity> _entities = new();

    internal Group(IMatcher<TEntity> matcher)
    {
        this.matcher = matcher;
    }

    /// <inheritdoc />
    public event GroupChanged<TEntity>? OnEntityAdded;

    /// <inheritdoc />
    public event GroupChanged<TEntity>? OnEntityRemoved;

    /// <inheritdoc />
    public event GroupUpdated<TEntity>? OnEntityUpdated;

    /// <inheritdoc />
    public IMatcher<TEntity> matcher { get; }

    /// <inheritdoc />
    public int Count => _entities.Count;

    /// <inheritdoc />
    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    /// <inheritdoc />
    public List<TEntity> GetEntities(List<TEntity> buffer) => _entities.Snapshot(buffer);

    /// <inheritdoc />
    public TEntity[] GetEntities() => _entities.CachedArray();

    /// <inheritdoc />
    public TEntity? GetSingleEntity() => _entities.Count switch
    {
        0 => null,
        1 => _entities.First(),
        _ => throw new GroupSingleEntityException(matcher.ToString()!, _entities.Count),
    };

    /// <inheritdoc />
    public EntityEnumerator<TEntity> GetEnumerator() => _entities.GetEnumerator();

    /// <summary>"Group(" + the matcher + ")".</summary>
    public override string ToString() => $"Group({matcher})";

    /// <summary>Adds a matching entity without raising events (used while the group is being filled).</summary>
    internal void AddSilently(TEntity entity)
    {
        if (matcher.Matches(entity))
        {
            _entities.Add(entity);
        }
    }

    /// <summary>Brings membership up to date after slot <paramref name="index"/> was filled or emptied.</summary>
    internal void HandleEntity(TEntity entity, int index, IComponent component)
    {
        if (matcher.Matches(entity))
        {
            if (_entities.Add(entity))
            {
                OnEntityAdded?.Invoke(this, entity, index, component);
            }
        }
        else if (_entities.Remove(entity))
        {
            OnEntityRemoved?.Invoke(this, entity, index, component);
        }
    }

    /// <summary>Reports a replace on a member as removed, added, updated; a replace keeps membership as it is.</summary>
    internal void UpdateEntity(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        if (!_entities.Contains(entity))
        {
            return;
        }

        OnEntityRemoved?.Invoke(this, entity, index, previousComponent);
        OnEntityAdded?.Invoke(this, entity, index, newComponent);
        OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
    }
}
