using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Entities;

/// <summary>
/// The live set of a context's entities that match one matcher, in the order they entered it. A
/// context keeps one group per distinct matcher and updates it synchronously on every component
/// change. On a replace of a component of an entity that stays in the group, the group reports
/// <see cref="OnEntityRemoved"/> (with the previous instance), then <see cref="OnEntityAdded"/> (with
/// the new one), then <see cref="OnEntityUpdated"/>; the entity keeps its place in the order.
/// </summary>
public interface IGroup<TEntity>
    where TEntity : Entity
{
    /// <summary>An entity entered the group, or had a matching component replaced.</summary>
    event GroupChanged<TEntity>? OnEntityAdded;

    /// <summary>An entity left the group, or had a matching component replaced.</summary>
    event GroupChanged<TEntity>? OnEntityRemoved;

    /// <summary>A matching component of an entity that stays in the group was replaced.</summary>
    event GroupUpdated<TEntity>? OnEntityUpdated;

    /// <summary>The matcher that decides membership.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established name of the entity API, which generated code and callers use")]
    IMatcher<TEntity> matcher { get; }

    /// <summary>How many entities the group holds.</summary>
    int Count { get; }

    /// <summary>Whether <paramref name="entity"/> is a member.</summary>
    bool ContainsEntity(TEntity entity);

    /// <summary>Clears <paramref name="buffer"/>, fills it with the members in order and returns it. Allocates nothing once the buffer is large enough.</summary>
    List<TEntity> GetEntities(List<TEntity> buffer);

    /// <summary>The members in order as an array that is cached until the group next changes; do not modify it.</summary>
    TEntity[] GetEntities();

    /// <summary>Null when empty, the member when there is one; more than one is a <see cref="GroupSingleEntityException"/> naming the matcher.</summary>
    TEntity? GetSingleEntity();

    /// <summary>Walks the members in order without allocating; the group must not change during the walk.</summary>
    EntityEnumerator<TEntity> GetEnumerator();
}
