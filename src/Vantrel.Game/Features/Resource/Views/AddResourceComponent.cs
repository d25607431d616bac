using Vantrel.Engine;

namespace Vantrel;

/// <summary>Gives its object's Game entity the currency <see cref="resource"/> that a pickup carries.</summary>
public sealed class AddResourceComponent : SceneComponent, ISceneObjectEntity
{
    public Resource resource;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        sceneObjectEntity.Entity?.ReplaceResource(resource);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
