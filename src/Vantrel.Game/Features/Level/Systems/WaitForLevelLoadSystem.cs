using Vantrel.Engine;
using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// Ends the Meta <c>LevelLoading</c> in the physics step after its load completed. A failed load is
/// reported once, with its reason, and then cleared like a completed one, so the tree goes on.
/// </summary>
public sealed class WaitForLevelLoadSystem : IExecuteSystem
{
    private readonly Contexts _contexts;

    public WaitForLevelLoadSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    public void Execute()
    {
        var meta = _contexts.meta;
        if (!meta.hasLevelLoading || !meta.levelLoading.task.IsCompleted)
        {
            return;
        }

        var task = meta.levelLoading.task;
        meta.RemoveLevelLoading();
        if (task.IsFaulted)
        {
            Log.Error("Loading the level after the round failed.", task.Exception!.GetBaseException());
        }
        else if (task.IsCanceled)
        {
            Log.Error("Loading the level after the round was cancelled.");
        }
    }
}
