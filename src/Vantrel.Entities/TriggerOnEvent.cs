namespace Vantrel.Entities;

/// <summary>A matcher and the group change to collect on it, the unit a collector is built from.</summary>
public readonly record struct TriggerOnEvent<TEntity>(IMatcher<TEntity> Matcher, GroupEvent GroupEvent)
    where TEntity : Entity;
