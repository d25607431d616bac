using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Finds the top-level canvases of the loaded scenes (a canvas below another enabled canvas belongs
/// to the outer one's tree) and orders them by sort order, ties in scene and hierarchy order. Reads
/// the runtime's running canvases rather than walking every object, and reuses the caller's list, so
/// collecting every frame costs little and allocates nothing.
/// </summary>
internal static class CanvasCollector
{
    public static void Collect(EngineRuntime runtime, List<Canvas> canvases)
    {
        canvases.Clear();
        var scenes = runtime.Scenes.AllScenes;
        var running = runtime.RunningCanvases.All;
        for (var i = 0; i < running.Count; i++)
        {
            var canvas = running[i];
            if (canvas.IsActiveAndEnabled && HierarchyOrder.IndexOf(scenes, canvas.SceneObject.Scene) >= 0 && !HasCanvasAbove(canvas))
            {
                canvases.Add(canvas);
            }
        }

        StableOrder.Sort(canvases, static (a, b) => a.SortOrder > b.SortOrder
            || (a.SortOrder == b.SortOrder && HierarchyOrder.IsAfter(a.SceneObject, b.SceneObject, a.Runtime!.Scenes.AllScenes)));
    }

    private static bool HasCanvasAbove(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.HasRole(ComponentRoles.Canvas))
            {
                continue;
            }

            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas { IsActiveAndEnabled: true })
                {
                    return true;
                }
            }
        }

        return false;
    }
}
