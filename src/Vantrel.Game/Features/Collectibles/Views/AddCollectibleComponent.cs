/*
 * Sets the flag by which the touch, key and save systems recognise a pickup, as soon as the
 * object's entity is created.
 */
namespace Vantrel;

/// <summary>Marks an object's entity as a pickup.</summary>
public sealed class AddCollectibleComponent : ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        // An object without an entity is skipped.
        if (sceneObjectEntity.Entity is { } entity)
        {
            entity.isCollectible = true;
        }
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
