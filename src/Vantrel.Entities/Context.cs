using System.Runtime.ExceptionServices;

namespace Vantrel.Entities;

/// <summary>
/// Creates and owns the entities of one kind, keeps one group per distinct matcher up to date with
/// every component change, and holds the named entity indices. Main thread only.
/// </summary>
/// <remarks>
/// The context retains each entity it creates and releases it when the entity is destroyed. Entity
/// objects are never reused: every <see cref="CreateEntity"/> calls the entity factory for a new
/// object, and a destroyed entity stays disabled, however long a holder keeps it.
/// </remarks>
public partial class Context<TEntity> : IContext
    where TEntity : Entity
{
    private readonly int _startCreationIndex;
    private readonly Func<Entity, IReferenceCounter> _referenceCounterFactory;
    private readonly Func<TEntity> _entityFactory;
    private readonly OrderedEntitySet<TEntity> _entities = new();
    private readonly HashSet<Entity> _retainedEntities = new(ReferenceEqualityComparer.Instance);
    private readonly List<TEntity> _destroyBuffer = [];
    private readonly EntityComponentChanged _componentAddedOrRemoved;
    private readonly EntityComponentReplaced _componentReplaced;
    private readonly EntityEvent _entityDestroyed;
    private readonly EntityEvent _entityReleased;
    private bool _isDestroyingAll;

    /// <summary>
    /// Builds a context of <paramref name="totalComponents"/> slots whose first entity gets creation
    /// index <paramref name="startCreationIndex"/>. <paramref name="referenceCounterFactory"/> makes
    /// the reference counter of each entity (for example <see cref="OwnerCheckingReferenceCounter.Factory"/>);
    /// <paramref name="entityFactory"/> must return a new entity object on every call.
    /// </summary>
    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo, Func<Entity, IReferenceCounter> referenceCounterFactory, Func<TEntity> entityFactory)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(totalComponents);
        ArgumentNullException.ThrowIfNull(contextInfo);
        ArgumentNullException.ThrowIfNull(referenceCounterFactory);
        ArgumentNullException.ThrowIfNull(entityFactory);
        if (contextInfo.componentNames.Length != totalComponents)
        {
            throw new ArgumentException(
                $"Context '{contextInfo.name}' has {totalComponents} components, but its description names {contextInfo.componentNames.Length}.",
                nameof(contextInfo));
        }

        TotalComponents = totalComponents;
        _startCreationIndex = startCreationIndex;
        CreationIndex = startCreationIndex;
        this.contextInfo = contextInfo;
        _referenceCounterFactory = referenceCounterFactory;
        _entityFactory = entityFactory;
        ComponentPools = new Stack<IComponent>[totalComponents];
        for (var i = 0; i < totalComponents; i++)
        {
            ComponentPools[i] = new Stack<IComponent>();
        }

        _groupsForIndex = new List<Group<TEntity>>?[totalComponents];
        _componentAddedOrRemoved = UpdateGroupsComponentAddedOrRemoved;
        _componentReplaced = UpdateGroupsComponentReplaced;
        _entityDestroyed = HandleEntityDestroyed;
        _entityReleased = HandleEntityReleased;
    }

    /// <inheritdoc />
    public event ContextEntityChanged? OnEntityCreated;

    /// <inheritdoc />
    public event ContextEntityChanged? OnEntityDestroyed;

    /// <inheritdoc />
    public ContextInfo contextInfo { get; }

    /// <inheritdoc />
    public int TotalComponents { get; }

    /// <inheritdoc />
    public int Count => _entities.Count;

    /// <inheritdoc />
    public int CreationIndex { get; private set; }

    /// <inheritdoc />
    public int RetainedEntitiesCount => _retainedEntities.Count;

    /// <inheritdoc />
    public Stack<IComponent>[] ComponentPools { get; }

    /// <summary>
    /// Makes a new enabled entity with the next creation index, then raises <see cref="OnEntityCreated"/>
    /// before returning it, so subscribers can give it components first.
    /// </summary>
    public TEntity CreateEntity()
    {
        var entity = _entityFactory() ?? throw new InvalidOperationException($"The entity factory of context '{contextInfo.name}' returned null.");
        entity.Initialize(CreationIndex, TotalComponents, ComponentPools, contextInfo, _referenceCounterFactory(entity));
        CreationIndex++;
        _entities.Add(entity);
        entity.Retain(this);
        entity.OnComponentAdded += _componentAddedOrRemoved;
        entity.OnComponentRemoved += _componentAddedOrRemoved;
        entity.OnComponentReplaced += _componentReplaced;
        entity.OnEntityDestroyed += _entityDestroyed;
        entity.OnEntityReleased += _entityReleased;
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    /// <summary>Whether <paramref name="entity"/> is a live entity of this context.</summary>
    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>The live entities in creation order, as an array cached until the next creation or destruction; do not modify it.</summary>
    public TEntity[] GetEntities() => _entities.CachedArray();

    /// <summary>Clears <paramref name="buffer"/>, fills it with the live entities in creation order and returns it.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer) => _entities.Snapshot(buffer);

    /// <inheritdoc />
    public void DestroyAllEntities()
    {
        // Destroying changes the entity set, so walk a snapshot. An entity that a handler already
        // destroyed during this walk is skipped. A handler that destroys everything again (a reset
        // from inside a reset) gets a snapshot of its own, so the outer walk's buffer stays intact.
        // A handler that throws for one entity must not leave the later ones alive: every entity is
        // destroyed, then the first error passes on.
        var buffer = _isDestroyingAll ? [] : _destroyBuffer;
        var outermost = !_isDestroyingAll;
        ExceptionDispatchInfo? failure = null;
        _isDestroyingAll = true;
        _entities.Snapshot(buffer);
        try
        {
            foreach (var entity in buffer)
            {
                if (!entity.isEnabled)
                {
                    continue;
                }

                try
                {
                    entity.Destroy();
                }
                catch (Exception exception)
                {
                    failure ??= ExceptionDispatchInfo.Capture(exception);
                }
            }
        }
        finally
        {
            buffer.Clear();
            _isDestroyingAll = !outermost;
        }

        failure?.Throw();
    }

    /// <inheritdoc />
    public void Reset()
    {
        try
        {
            DestroyAllEntities();
        }
        finally
        {
            ResetCreationIndex();
        }
    }

    /// <summary>Sets the creation index back to the start the context was built with.</summary>
    public void ResetCreationIndex() => CreationIndex = _startCreationIndex;

    /// <summary>Empties every component pool.</summary>
    public void ClearComponentPools()
    {
        foreach (var pool in ComponentPools)
        {
            pool.Clear();
        }
    }

    /// <summary>The context's name.</summary>
    public override string ToString() => contextInfo.name;

    private void HandleEntityDestroyed(Entity entity)
    {
        var typed = (TEntity)entity;
        _entities.Remove(typed);
        try
        {
            OnEntityDestroyed?.Invoke(this, entity);
        }
        finally
        {
            entity.Release(this);
            if (entity.RetainCount != 0)
            {
                _retainedEntities.Add(entity);
            }
        }
    }

    private void HandleEntityReleased(Entity entity)
    {
        if (!entity.isEnabled)
        {
            _retainedEntities.Remove(entity);
        }
    }
}
