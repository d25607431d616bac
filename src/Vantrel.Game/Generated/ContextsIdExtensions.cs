using Vantrel;
using Vantrel.Entities;

/// <summary>
/// The entity id rule: once subscribed, every entity of a context whose components include
/// <see cref="IdComponent"/> receives <c>Id</c> = its creation index inside the creation event,
/// before <c>CreateEntity</c> returns. Subscriptions survive a context reset.
/// </summary>
public static class ContextsIdExtensions
{
    /// <summary>Subscribes <see cref="AddId"/> to the entity-created event of each context that has <c>Id</c>; call once per world.</summary>
    public static void SubscribeId(this Contexts contexts)
    {
        foreach (var context in contexts.allContexts)
        {
            if (Array.IndexOf(context.contextInfo.componentTypes, typeof(IdComponent)) >= 0)
            {
                context.OnEntityCreated += AddId;
            }
        }
    }

    public static void AddId(IContext context, Entity entity) => ((IIdEntity)entity).ReplaceId(entity.CreationIndex);
}
