using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Finds the top-level canvases of the loaded scenes (a canvas below another canvas belongs to the
/// outer one's tree) and orders them by sort order, ties kept in scene and hierarchy order.
/// Reuses the caller's list, so collecting every frame allocates nothing.
/// </summary>
internal static class CanvasCollector
{
    public static void Collect(EngineRuntime runtime, List<Canvas> canvases)
    {
        canvases.Clear();
        var scenes = runtime.Scenes.AllScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            CollectRoots(scenes[i].RootObjects, canvases);
        }

        StableOrder.Sort(canvases, static (a, b) => a.SortOrder > b.SortOrder);
    }

    private static void CollectRoots(IReadOnlyList<SceneObject> roots, List<Canvas> canvases)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            CollectBelow(roots[i], canvases);
        }
    }

    private static void CollectBelow(SceneObject sceneObject, List<Canvas> canvases)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { IsActiveAndEnabled: true } canvas)
            {
                canvases.Add(canvas);
                return;
            }
        }

        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectBelow(children[i].SceneObject, canvases);
        }
    }
}
