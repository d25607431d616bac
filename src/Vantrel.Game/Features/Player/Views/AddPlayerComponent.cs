namespace Vantrel;

/// <summary>Stateless processor of the player's template: its entity is the player from its creation until its destruction.</summary>
public sealed class AddPlayerComponent : ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        sceneObjectEntity.Entity!.isPlayer = true;
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        if (sceneObjectEntity.Entity is { isEnabled: true } entity)
        {
            entity.isPlayer = false;
        }
    }
}
