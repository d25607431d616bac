namespace Vantrel.Entities;

/// <summary>Something happened to the entity as a whole (destroyed, released).</summary>
public delegate void EntityEvent(Entity entity);
