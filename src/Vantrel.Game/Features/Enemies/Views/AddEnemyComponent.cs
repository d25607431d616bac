namespace Vantrel;

/// <summary>Stateless processor of an enemy template: marks the object's entity an enemy when it is created.</summary>
public sealed class AddEnemyComponent : ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        sceneObjectEntity.Entity!.isEnemy = true;
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
