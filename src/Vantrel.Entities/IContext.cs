using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Entities;

/// <summary>
/// The non-generic view of a context, for code that handles every context alike (the id rule,
/// component-type lookups, resetting all contexts).
/// </summary>
public interface IContext
{
    /// <summary>
    /// Raised by <c>CreateEntity</c> for each new entity, synchronously and before it returns, after
    /// the creation index is assigned. Subscriptions survive <see cref="Reset"/>.
    /// </summary>
    event ContextEntityChanged? OnEntityCreated;

    /// <summary>Raised when an entity of the context has been destroyed (after its components are gone).</summary>
    event ContextEntityChanged? OnEntityDestroyed;

    /// <summary>The context's name, component names and component types.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established name of the entity API, which generated code and callers use")]
    ContextInfo contextInfo { get; }

    /// <summary>The number of component slots of every entity.</summary>
    int TotalComponents { get; }

    /// <summary>How many live (not destroyed) entities the context has.</summary>
    int Count { get; }

    /// <summary>The creation index the next entity will get.</summary>
    int CreationIndex { get; }

    /// <summary>How many destroyed entities some holder still retains.</summary>
    int RetainedEntitiesCount { get; }

    /// <summary>The per-slot pools of spare component instances.</summary>
    Stack<IComponent>[] ComponentPools { get; }

    /// <summary>Registers <paramref name="entityIndex"/> under its name; a name already taken is an <see cref="EntityIndexException"/>.</summary>
    void AddEntityIndex(IEntityIndex entityIndex);

    /// <summary>The index registered under <paramref name="name"/>; an unknown name is an <see cref="EntityIndexException"/>.</summary>
    IEntityIndex GetEntityIndex(string name);

    /// <summary>
    /// Destroys every live entity, in creation order. An exception from an event handler does not stop
    /// the walk: every entity is destroyed, then the first exception passes on.
    /// </summary>
    void DestroyAllEntities();

    /// <summary>
    /// Destroys every live entity and sets the creation index back to its start. Never fails because
    /// a destroyed entity is still retained (for example by a collector whose system has not run):
    /// such entities stay disabled and are released when their holder lets go. A handler that throws
    /// still leaves the reset complete (every entity destroyed, the index set back) before its
    /// exception passes on to the caller.
    /// </summary>
    void Reset();
}
