namespace Vantrel.Entities;

/// <summary>A component of an entity that stays in the group was replaced.</summary>
public delegate void GroupUpdated<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    where TEntity : Entity;
