namespace Vantrel;

/// <summary>Which change of a component an event reports.</summary>
public enum EventTrigger
{
    /// <summary>The component was added or replaced.</summary>
    Added,

    /// <summary>The component was removed (or replaced, when the filter then finds it absent).</summary>
    Removed,
}
