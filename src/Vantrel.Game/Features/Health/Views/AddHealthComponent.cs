using Vantrel.Engine;

namespace Vantrel;

/// <summary>Gives its object's entity full health when the entity is created: <see cref="HealthComponent"/> and <see cref="MaxHealthComponent"/> both <see cref="health"/>.</summary>
public sealed class AddHealthComponent : SceneComponent, ISceneObjectEntity
{
    public int health;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        var entity = sceneObjectEntity.Entity!;
        entity.ReplaceHealth(health);
        entity.ReplaceMaxHealth(health);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
