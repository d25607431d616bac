using Vantrel.Engine;

namespace Vantrel;

/// <summary>Makes its object's entity a spawn point of <see cref="characterType"/>: where that kind of character is placed.</summary>
public sealed class AddSpawnPointComponent : SceneComponent, ISceneObjectEntity
{
    public CharacterType characterType;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        sceneObjectEntity.Entity!.ReplaceSpawnPoint(characterType);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
