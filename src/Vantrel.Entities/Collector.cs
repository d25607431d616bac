/*
 * Gathers the entities reported by chosen group events, so that a caller can work through them
 * later in one batch. Activate subscribes one shared handler, Collect, which puts each reported
 * entity into an ordered set and retains it. Entities stay there, even destroyed ones, until
 * ClearCollectedEntities releases them, so a reader clears after each pass. Deactivate
 * unsubscribes and clears as well.
 */
namespace Vantrel.Entities;

/// <summary>The framework's collector over one or more groups, each with the change to collect.</summary>
public sealed class Collector<TEntity> : ICollector<TEntity>
    where TEntity : Entity
{
    private readonly IGroup<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly OrderedEntitySet<TEntity> _collected = new();
    private readonly GroupChanged<TEntity> _collect;

    /// <summary>A collector of <paramref name="groupEvent"/> on <paramref name="group"/>; it collects from now on.</summary>
    public Collector(IGroup<TEntity> group, GroupEvent groupEvent)
        : this([group], [groupEvent])
    {
    }

    /// <summary>A collector of <paramref name="groupEvents"/>[i] on <paramref name="groups"/>[i]; it collects from now on.</summary>
    public Collector(IGroup<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        ArgumentNullException.ThrowIfNull(groups);
        ArgumentNullException.ThrowIfNull(groupEvents);
        if (groups.Length != groupEvents.Length || groups.Length == 0)
        {
            throw new ArgumentException(
                $"A collector needs one group event per group and at least one group; got {groups.Length} groups and {groupEvents.Length} events.",
                nameof(groupEvents));
        }

        foreach (var group in groups)
        {
            ArgumentNullException.ThrowIfNull(group);
        }

        // Copied so that a caller changing its own arrays later can't make Deactivate miss a group
        // that Activate subscribed to.
        _groups = [.. groups];
        _groupEvents = [.. groupEvents];
        // Must be set before Activate, which subscribes this field: adding a null delegate would
        // subscribe nothing.
        _collect = Collect;
        Activate();
    }

    /// <inheritdoc />
    public int Count => _collected.Count;

    /// <inheritdoc />
    public bool IsActive { get; private set; }

    /// <inheritdoc />
    public void Activate()
    {
        // A second subscription would outlive Deactivate, whose -= takes off one handler per
        // listed group.
        if (IsActive)
        {
            return;
        }

        IsActive = true;
        for (var i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            switch (_groupEvents[i])
            {
                case GroupEvent.Added:
                    group.OnEntityAdded += _collect;
                    break;
                case GroupEvent.Removed:
                    group.OnEntityRemoved += _collect;
                    break;
                case GroupEvent.AddedOrRemoved:
                    group.OnEntityAdded += _collect;
                    group.OnEntityRemoved += _collect;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(GroupEvent), _groupEvents[i], "Unknown group event.");
            }
        }
    }

    /// <inheritdoc />
    public void Deactivate()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        foreach (var group in _groups)
        {
            // Both events are unsubscribed whatever the group's event was, since -= does nothing
            // for a handler that isn't there.
            group.OnEntityAdded -= _collect;
            group.OnEntityRemoved -= _collect;
        }

        // Entities not yet read are dropped here, so read them before deactivating.
        ClearCollectedEntities();
    }

    /// <inheritdoc />
    public void ClearCollectedEntities()
    {
        foreach (var entity in _collected)
        {
            // Balances the Retain in Collect, and comes before Clear, which forgets which entities
            // this collector holds.
            entity.Release(this);
        }

        _collected.Clear();
    }

    /// <inheritdoc />
    public bool Contains(TEntity entity) => _collected.Contains(entity);

    /// <inheritdoc />
    public List<TEntity> GetCollectedEntities(List<TEntity> buffer) => _collected.Snapshot(buffer);

    /// <inheritdoc />
    public EntityEnumerator<TEntity> GetEnumerator() => _collected.GetEnumerator();

    /// <summary>"Collector(" + the groups + ")".</summary>
    public override string ToString() => $"Collector({string.Join(", ", _groups.Select(g => g.matcher.ToString()))})";

    private void Collect(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        // Retains only on the first add, as one owner may hold an entity once. An entity added and
        // then removed under AddedOrRemoved is reported twice but retained once, matching the
        // single Release on clearing.
        if (_collected.Add(entity))
        {
            entity.Retain(this);
        }
    }
}
