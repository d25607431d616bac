namespace Vantrel.EntityGen.Model;

/// <summary>
/// One change event in one context, with every name that follows from it: the event's name
/// (<c>Any</c> for any-entity, <c>Removed</c> for a removed trigger), its listener component,
/// interface, method and system.
/// </summary>
public sealed class EventModel
{
    public EventModel(ComponentEntry watched, EventDeclaration declaration)
    {
        Watched = watched;
        AnyEntity = declaration.AnyEntity;
        Removed = declaration.Removed;
        Name = (AnyEntity ? "Any" : "") + watched.Name + (Removed ? "Removed" : "");
    }

    public ComponentEntry Watched { get; }

    public bool AnyEntity { get; }

    public bool Removed { get; }

    /// <summary>The event's name, for example <c>AnyHealth</c> or <c>CellItemRemoved</c>.</summary>
    public string Name { get; }

    /// <summary>The listener component's name (the class carries the suffix).</summary>
    public string ListenerName => Name + "Listener";

    public string InterfaceName => "I" + ListenerName;

    public string MethodName => "On" + Name;

    public string SystemName => Name + "EventSystem";

    /// <summary>Whether the listener method receives the component's fields after the entity.</summary>
    public bool PassesFields => !Removed && !Watched.IsFlag;

    /// <summary>The listener component of this event; set when the context is built.</summary>
    public ComponentEntry Listener { get; internal set; } = null!;
}
