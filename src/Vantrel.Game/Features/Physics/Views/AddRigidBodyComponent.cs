using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>Gives an object's entity its 3D rigid body when it has one at the entity's creation (a body added later is not followed).</summary>
public sealed class AddRigidBodyComponent : ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        if (sceneObjectEntity.GetComponent<RigidBody3D>() is { } body)
        {
            sceneObjectEntity.Entity?.ReplaceRigidBody(body);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
