using Vantrel.Engine;

namespace Vantrel;

/// <summary>
/// Shows its own object while its entity lives and hides it when the entity is marked killed: the
/// object is activated whenever the entity is created (so a pooled character handed out again shows
/// once more) and deactivated on <see cref="KilledComponent"/>.
/// </summary>
public sealed class DisableOnDead : SceneComponent, ISceneObjectEntity, IKilledListener
{
    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        SceneObject.SetActive(true);
        sceneObjectEntity.Entity!.AddKilledListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }

    public void OnKilled(GameEntity entity) => SceneObject.SetActive(false);
}
