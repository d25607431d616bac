namespace Vantrel.Entities;

/// <summary>
/// Counts the holders of one entity. A holder (a context, a collector, a reactive system) retains the
/// entity while it keeps a reference and releases it when done, so the framework can tell which
/// destroyed entities are still referenced. Owners are compared by reference.
/// </summary>
public interface IReferenceCounter
{
    /// <summary>How many owners hold the entity now.</summary>
    int RetainCount { get; }

    /// <summary>Whether <paramref name="owner"/> holds the entity.</summary>
    bool IsRetainedBy(object owner);

    /// <summary>Records <paramref name="owner"/> as a holder.</summary>
    void Retain(object owner);

    /// <summary>Removes <paramref name="owner"/> from the holders.</summary>
    void Release(object owner);
}
