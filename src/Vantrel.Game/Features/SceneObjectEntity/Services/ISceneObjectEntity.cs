namespace Vantrel;

/// <summary>
/// An entity-aware part of a scene object: a scene component on the object or below it, or a
/// stateless processor the object names, which the registry shares between all objects.
/// </summary>
public interface ISceneObjectEntity
{
    /// <summary>The object's entity exists: add components, register listeners.</summary>
    void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity);

    /// <summary>The entity is about to be destroyed, or was destroyed already by a reset of the Game context.</summary>
    void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity);
}
