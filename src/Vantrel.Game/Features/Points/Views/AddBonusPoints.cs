using Vantrel.Engine;

namespace Vantrel;

/// <summary>On a cell: its entity starts with no bonus points (nothing shown).</summary>
public sealed class AddBonusPoints : SceneComponent, ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        sceneObjectEntity.Entity!.AddBonusPoints(0, false, 0, false);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
