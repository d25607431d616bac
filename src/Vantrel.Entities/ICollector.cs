namespace Vantrel.Entities;

/// <summary>
/// Collects the entities that one or more groups report, from its construction on, in the order they
/// were first reported and without duplicates. Each collected entity is retained by the collector
/// until <see cref="ClearCollectedEntities"/> releases it, so a destroyed entity may stay collected.
/// </summary>
public interface ICollector<TEntity>
    where TEntity : Entity
{
    /// <summary>How many entities are collected.</summary>
    int Count { get; }

    /// <summary>Whether the collector is listening to its groups.</summary>
    bool IsActive { get; }

    /// <summary>Starts listening again (a new collector is already active).</summary>
    void Activate();

    /// <summary>Stops listening and releases everything collected.</summary>
    void Deactivate();

    /// <summary>Releases every collected entity and empties the collector.</summary>
    void ClearCollectedEntities();

    /// <summary>Whether <paramref name="entity"/> is collected.</summary>
    bool Contains(TEntity entity);

    /// <summary>Clears <paramref name="buffer"/>, fills it with the collected entities in order and returns it.</summary>
    List<TEntity> GetCollectedEntities(List<TEntity> buffer);

    /// <summary>Walks the collected entities in order without allocating; the groups must not report anything during the walk.</summary>
    EntityEnumerator<TEntity> GetEnumerator();
}
