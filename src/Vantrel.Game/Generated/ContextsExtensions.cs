/*
 * Each look-up fetches an index from its context by name and casts it, so entity and key types
 * must match the registered index or the cast throws.
 */
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Entities;

/// <summary>Look-ups through the primary entity indices of <see cref="Contexts"/>: the entity under a key, or null.</summary>
public static class ContextsExtensions
{
    public static GameEntity? GetEntityWithCollider(this GameContext context, Collider3D value) =>
        ((PrimaryEntityIndex<GameEntity, Collider3D>)context.GetEntityIndex(Contexts.Collider)).GetEntity(value);

    public static GameEntity? GetEntityWithSceneObject(this GameContext context, SceneObject instance) =>
        ((PrimaryEntityIndex<GameEntity, SceneObject>)context.GetEntityIndex(Contexts.SceneObject)).GetEntity(instance);

    /// <summary>
    /// With `AddId`, ids are creation indices, which restart at 0 on reset; a kept id may then find
    /// another entity.
    /// </summary>
    public static GameEntity? GetEntityWithId(this GameContext context, int value) =>
        ((PrimaryEntityIndex<GameEntity, int>)context.GetEntityIndex(Contexts.Id)).GetEntity(value);

    /// <summary>
    /// Searches the input context's own index: id 3 here and id 3 in game are different entities.
    /// </summary>
    public static InputEntity? GetEntityWithId(this InputContext context, int value) =>
        ((PrimaryEntityIndex<InputEntity, int>)context.GetEntityIndex(Contexts.Id)).GetEntity(value);
}
