namespace Vantrel.Entities;

/// <summary>Which group changes a collector collects.</summary>
public enum GroupEvent
{
    /// <summary>Entities entering the group, and entities whose matching component was replaced.</summary>
    Added,

    /// <summary>Entities leaving the group, and entities whose matching component was replaced.</summary>
    Removed,

    /// <summary>Both of the above.</summary>
    AddedOrRemoved,
}
