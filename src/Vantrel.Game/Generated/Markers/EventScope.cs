namespace Vantrel;

/// <summary>Who hears a change event.</summary>
public enum EventScope
{
    /// <summary>Listeners registered on any entity hear a change of the component on every entity.</summary>
    AnyEntity,

    /// <summary>Listeners registered on an entity hear changes of the component on that entity only.</summary>
    OwnEntity,
}
