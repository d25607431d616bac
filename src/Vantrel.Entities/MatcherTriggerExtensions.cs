namespace Vantrel.Entities;

/// <summary>Turns a matcher into a collector trigger.</summary>
public static class MatcherTriggerExtensions
{
    /// <summary>Collect entities entering the group and those whose matching component is replaced.</summary>
    public static TriggerOnEvent<TEntity> Added<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : Entity => new(matcher, GroupEvent.Added);

    /// <summary>Collect entities leaving the group and those whose matching component is replaced.</summary>
    public static TriggerOnEvent<TEntity> Removed<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : Entity => new(matcher, GroupEvent.Removed);

    /// <summary>Collect both.</summary>
    public static TriggerOnEvent<TEntity> AddedOrRemoved<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : Entity => new(matcher, GroupEvent.AddedOrRemoved);
}
