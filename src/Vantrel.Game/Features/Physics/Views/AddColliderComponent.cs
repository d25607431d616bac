using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>
/// Gives an object's entity its 3D collider (the key of the collider index). An object that names
/// this processor without a collider is an authoring fault: it is logged and the entity gets none.
/// </summary>
public sealed class AddColliderComponent : ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        var collider = sceneObjectEntity.GetComponent<Collider3D>();
        if (collider is null)
        {
            Log.Error($"The object '{sceneObjectEntity.SceneObject.Name}' names {nameof(AddColliderComponent)} but has no 3D collider.", sceneObjectEntity);
            return;
        }

        sceneObjectEntity.Entity?.ReplaceCollider(collider);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
