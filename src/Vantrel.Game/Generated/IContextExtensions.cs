using Vantrel.Entities;

/// <summary>The index of a component class in a context's component types, found by type; -1 when the context lacks it.</summary>
public static class IContextExtensions
{
    public static int IndexOfComponentType<TEntity, TComponent>(this Context<TEntity> context)
        where TEntity : Entity
        where TComponent : IComponent =>
        Array.IndexOf(context.contextInfo.componentTypes, typeof(TComponent));

    /// <summary>For each type of the sequence in order, its index or -1, as a new array.</summary>
    public static int[] IndicesOfComponentTypes<TEntity>(this Context<TEntity> context, IEnumerable<Type> types)
        where TEntity : Entity
    {
        var componentTypes = context.contextInfo.componentTypes;
        return types.Select(type => Array.IndexOf(componentTypes, type)).ToArray();
    }
}
