using Vantrel.Engine;

namespace Vantrel;

/// <summary>Gives its object's entity the damage of one of its attacks when the entity is created.</summary>
public sealed class AddDamageComponent : SceneComponent, ISceneObjectEntity
{
    public int damage;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        sceneObjectEntity.Entity!.ReplaceDamage(damage);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
