namespace Vantrel;

/// <summary>What a cleanup system does to each entity carrying its component.</summary>
public enum CleanupMode
{
    /// <summary>Destroys the whole entity.</summary>
    DestroyEntity,

    /// <summary>Removes the component and leaves the entity.</summary>
    RemoveComponent,
}
