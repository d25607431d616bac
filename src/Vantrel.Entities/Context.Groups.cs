using System.Runtime.ExceptionServices;

namespace Vantrel.Entities;

public partial class Context<TEntity>
{
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = [];
    private readonly List<Group<TEntity>>?[] _groupsForIndex;

    /// <summary>
    /// The group of <paramref name="matcher"/>: made and filled with the matching live entities on the
    /// first call, then the same group for every equal matcher. Indices outside the context's slots
    /// are an <see cref="ArgumentException"/>.
    /// </summary>
    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        ArgumentNullException.ThrowIfNull(matcher);
        if (_groups.TryGetValue(matcher, out var existing))
        {
            return existing;
        }

        foreach (var index in matcher.Indices)
        {
            if (index >= TotalComponents)
            {
                throw new ArgumentException(
                    $"Matcher {matcher} names index {index}, but context '{contextInfo.name}' has {TotalComponents} components.",
                    nameof(matcher));
            }
        }

        var group = new Group<TEntity>(matcher);
        foreach (var entity in _entities)
        {
            group.AddSilently(entity);
        }

        _groups.Add(matcher, group);
        foreach (var index in matcher.Indices)
        {
            (_groupsForIndex[index] ??= []).Add(group);
        }

        return group;
    }

    /// <summary>A collector of entities added to (or replaced in) the group of <paramref name="matcher"/>.</summary>
    public ICollector<TEntity> CreateCollector(IMatcher<TEntity> matcher) => CreateCollector(matcher.Added());

    /// <summary>A collector of the given triggers, each on the group of its matcher, collecting from now on.</summary>
    public ICollector<TEntity> CreateCollector(params TriggerOnEvent<TEntity>[] triggers)
    {
        ArgumentNullException.ThrowIfNull(triggers);
        var groups = new IGroup<TEntity>[triggers.Length];
        var groupEvents = new GroupEvent[triggers.Length];
        for (var i = 0; i < triggers.Length; i++)
        {
            groups[i] = GetGroup(triggers[i].Matcher);
            groupEvents[i] = triggers[i].GroupEvent;
        }

        return new Collector<TEntity>(groups, groupEvents);
    }

    private void UpdateGroupsComponentAddedOrRemoved(Entity entity, int index, IComponent component) =>
        UpdateGroups(entity, index, null, component);

    private void UpdateGroupsComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent) =>
        UpdateGroups(entity, index, previousComponent, newComponent);

    /// <summary>Tells the groups of slot <paramref name="index"/> about an add or removal (no previous component) or a replace.</summary>
    private void UpdateGroups(Entity entity, int index, IComponent? previousComponent, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups is null)
        {
            return;
        }

        // A handler may make new groups; those are already up to date, so only the groups that
        // existed when the change happened are told about it. A handler that throws (a refused
        // index key, say) must not leave the later groups with stale members, so every group is
        // updated before the first error passes on.
        ExceptionDispatchInfo? failure = null;
        var typed = (TEntity)entity;
        var count = groups.Count;
        for (var i = 0; i < count; i++)
        {
            try
            {
                if (previousComponent is null)
                {
                    groups[i].HandleEntity(typed, index, component);
                }
                else
                {
                    groups[i].UpdateEntity(typed, index, previousComponent, component);
                }
            }
            catch (Exception exception)
            {
                failure ??= ExceptionDispatchInfo.Capture(exception);
            }
        }

        failure?.Throw();
    }
}
