namespace Vantrel.Entities;

/// <summary>
/// A reference-counting mistake: retaining an entity twice with the same owner, or releasing it with
/// an owner that does not hold it. The entity's owners are left unchanged.
/// </summary>
public sealed class EntityRetainException : EntityModelException
{
    /// <summary>Builds the error for <paramref name="entity"/> and <paramref name="owner"/>.</summary>
    public EntityRetainException(Entity entity, object owner, string message, string hint)
        : base(message, hint)
    {
        Entity = entity;
        Owner = owner;
    }

    /// <summary>The entity whose count was to change.</summary>
    public Entity Entity { get; }

    /// <summary>The owner that was given.</summary>
    public object Owner { get; }
}
