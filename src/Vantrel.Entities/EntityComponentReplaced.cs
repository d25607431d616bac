namespace Vantrel.Entities;

/// <summary>The component in slot <paramref name="index"/> was replaced (possibly by the same instance).</summary>
public delegate void EntityComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent);
