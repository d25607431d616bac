/*
 * Journals entity creation as + and destruction as -, followed by the label, so tests can compare
 * the order of calls across parts and processors that share one list.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.SceneObjectEntities;

/// <summary>An entity-aware scene component that writes its calls into a journal.</summary>
public sealed class RecordingPart : SceneComponent, ISceneObjectEntity
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "part";

    public bool ThrowsOnDestroyed { get; set; }

    public void OnEntityCreated(Contexts contexts, SceneObjectEntity sceneObjectEntity) => Journal.Add($"+{Label}");

    public void OnEntityDestroyed(Contexts contexts, SceneObjectEntity sceneObjectEntity)
    {
        // Written before the throw, so the journal also shows the call that failed.
        Journal.Add($"-{Label}");
        if (ThrowsOnDestroyed)
        {
            throw new InvalidOperationException($"{Label} failed.");
        }
    }
}
