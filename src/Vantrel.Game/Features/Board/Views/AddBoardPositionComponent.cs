using Vantrel.Engine;

namespace Vantrel;

/// <summary>Gives a cell's entity its authored place on the board (column, row).</summary>
public sealed class AddBoardPositionComponent : SceneComponent, ISceneObjectEntity
{
    public Vector2Int position;

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        ArgumentNullException.ThrowIfNull(sceneObjectEntity);
        sceneObjectEntity.Entity!.AddBoardPosition(position);
    }

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
    }
}
