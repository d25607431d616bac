namespace Vantrel.Entities;

/// <summary>
/// A system that reacts to collected changes. Its collector comes from <see cref="GetTrigger"/>,
/// called once by the constructor (before the derived constructor body runs, so it may use only the
/// context), and collects from then on.
/// </summary>
/// <remarks>
/// Each <see cref="Execute()"/> with something collected: (1) every collected entity that passes
/// <see cref="Filter"/> is retained by the system and put into its buffer, in collection order;
/// (2) the collector is cleared, releasing its hold; (3) <see cref="Execute(List{TEntity})"/> runs
/// when the buffer is not empty; (4) in a finally, the buffer's entities are released and the buffer
/// emptied, so work that throws leaves nothing retained and the changes it was handed are not
/// handed out again. Changes made during the work are collected for the next run. The buffer is
/// reused, so a run allocates nothing.
/// </remarks>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem
    where TEntity : Entity
{
    private readonly ICollector<TEntity> _collector;
    private readonly List<TEntity> _buffer = [];

    /// <summary>Builds the system and its collector on <paramref name="context"/>.</summary>
    protected ReactiveSystem(Context<TEntity> context)
    {
        ArgumentNullException.ThrowIfNull(context);
        _collector = GetTrigger(context) ?? throw new InvalidOperationException($"{GetType().Name}.GetTrigger returned no collector.");
    }

    /// <summary>Whether anything is collected and waiting for the next run.</summary>
    public int CollectedCount => _collector.Count;

    /// <inheritdoc />
    public void Activate() => _collector.Activate();

    /// <inheritdoc />
    public void Deactivate() => _collector.Deactivate();

    /// <inheritdoc />
    public void Clear() => _collector.ClearCollectedEntities();

    /// <inheritdoc />
    public void Execute()
    {
        if (_collector.Count == 0)
        {
            return;
        }

        try
        {
            foreach (var entity in _collector)
            {
                if (Filter(entity))
                {
                    entity.Retain(this);
                    _buffer.Add(entity);
                }
            }

            _collector.ClearCollectedEntities();
            if (_buffer.Count != 0)
            {
                Execute(_buffer);
            }
        }
        finally
        {
            foreach (var entity in _buffer)
            {
                entity.Release(this);
            }

            _buffer.Clear();
        }
    }

    /// <summary>The system's type name.</summary>
    public override string ToString() => GetType().Name;

    /// <summary>Makes the collector whose changes the system reacts to, usually with <c>context.CreateCollector</c>.</summary>
    protected abstract ICollector<TEntity> GetTrigger(Context<TEntity> context);

    /// <summary>Whether a collected entity is worked on this run (it may be destroyed, or have changed again).</summary>
    protected abstract bool Filter(TEntity entity);

    /// <summary>The work, over the accepted entities in collection order. The list is the system's buffer; do not keep it.</summary>
    protected abstract void Execute(List<TEntity> entities);
}
