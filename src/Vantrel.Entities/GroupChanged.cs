namespace Vantrel.Entities;

/// <summary>
/// An entity entered or left a group, or is reported as such during a replace. <paramref name="index"/>
/// and <paramref name="component"/> name the slot change that caused it: the added component for an
/// entry, the removed (or replaced, previous) component for a leave.
/// </summary>
public delegate void GroupChanged<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    where TEntity : Entity;
