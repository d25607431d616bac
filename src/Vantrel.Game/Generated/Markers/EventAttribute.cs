namespace Vantrel;

/// <summary>
/// Declares one change event of the component. Each marker yields one listener component, one
/// listener interface and one event system; a component's events run in the order of its markers.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class EventAttribute : Attribute
{
    public EventAttribute(EventScope scope, EventTrigger trigger = EventTrigger.Added)
    {
        Scope = scope;
        Trigger = trigger;
    }

    public EventScope Scope { get; }

    public EventTrigger Trigger { get; }
}
