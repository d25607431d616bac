namespace Vantrel.Entities;

/// <summary>
/// A component operation that the entity's state does not allow: adding to a taken slot or to a
/// destroyed entity, removing or getting an empty slot. The entity is left unchanged.
/// </summary>
public sealed class EntityComponentException : EntityModelException
{
    /// <summary>Builds the error for <paramref name="entity"/> and slot <paramref name="index"/>.</summary>
    public EntityComponentException(Entity entity, int index, string message, string hint)
        : base(message, hint)
    {
        Entity = entity;
        Index = index;
    }

    /// <summary>The entity the operation was called on.</summary>
    public Entity Entity { get; }

    /// <summary>The component slot the operation named, or -1 for an operation on the whole entity (destroy).</summary>
    public int Index { get; }
}
