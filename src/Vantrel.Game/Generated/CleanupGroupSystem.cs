using Vantrel.Entities;

/// <summary>
/// A cleanup system that destroys every entity of a group at each cleanup pass, in the order of a
/// snapshot taken at the start of the pass; the snapshot buffer is reused, so a pass allocates nothing.
/// </summary>
public class CleanupGroupSystem<TEntity> : ICleanupSystem
    where TEntity : Entity
{
    private readonly List<TEntity> _buffer;
    private readonly IGroup<TEntity> _group;

    public CleanupGroupSystem(IGroup<TEntity> group)
    {
        _group = group;
        _buffer = new List<TEntity>();
    }

    public void Cleanup()
    {
        foreach (var entity in _group.GetEntities(_buffer))
        {
            entity.Destroy();
        }
    }
}
