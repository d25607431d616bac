using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>Where a screen element (a HUD label, the attack's emitter) stands in the world: the main camera's view of its place on the screen, on the plane z = 0.</summary>
public static class UiWorldPoint
{
    /// <exception cref="InvalidOperationException">No camera draws the world, or the element is not under a canvas.</exception>
    public static Vector3 Of(Transform element, EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(element);
        ArgumentNullException.ThrowIfNull(runtime);
        var camera = Camera.FindMain(runtime) ?? throw new InvalidOperationException("No camera draws the world, so a screen element has no world point.");
        var rect = element.SceneObject.RectTransform
            ?? throw new InvalidOperationException($"'{element.Name}' is not a screen element: it has no rect transform.");
        return SpaceConversion.UiToWorld(rect, camera);
    }
}
