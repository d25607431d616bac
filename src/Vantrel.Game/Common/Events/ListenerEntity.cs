using Vantrel.Entities;

namespace Vantrel.Common;

/// <summary>
/// The entity a view registers its event listeners on, in the Game or the Meta context: the view
/// makes it when it starts (<see cref="Create{TEntity}"/>, then adds its listener components) and
/// drops it when it is destroyed (<see cref="Drop{TEntity}"/>), so that no event ever reaches a
/// destroyed view and no listener entity outlives its view.
/// </summary>
public static class ListenerEntity
{
    /// <summary>Makes a listener entity in <paramref name="context"/> (for example <c>contexts.game</c> or <c>contexts.meta</c>).</summary>
    public static TEntity Create<TEntity>(Context<TEntity> context)
        where TEntity : Entity
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.CreateEntity();
    }

    /// <summary>
    /// Destroys the listener entity, unless a context reset did already, and forgets it; does nothing
    /// when there is none (a view destroyed before it started).
    /// </summary>
    public static void Drop<TEntity>(ref TEntity? listener)
        where TEntity : Entity
    {
        if (listener is { isEnabled: true })
        {
            listener.Destroy();
        }

        listener = null;
    }
}
