namespace Vantrel.Entities;

/// <summary>A component was added to or removed from slot <paramref name="index"/> of an entity.</summary>
public delegate void EntityComponentChanged(Entity entity, int index, IComponent component);
