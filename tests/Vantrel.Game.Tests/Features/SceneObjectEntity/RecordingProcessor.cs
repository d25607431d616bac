namespace Vantrel.Game.Tests.SceneObjectEntities;

/// <summary>A stateless processor that writes its calls into a journal under its class name.</summary>
public abstract class RecordingProcessor(List<string> journal) : ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity) => journal.Add($"+{GetType().Name}");

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity) => journal.Add($"-{GetType().Name}");
}
