using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Moves points between the world (seen by a camera), the screen (pixels from the lower-left corner,
/// y up) and a canvas or a UI element's local space: where a HUD label stands in the world (the goal
/// of a flight) and where a world object stands on a canvas (a popup over an enemy). Every feature
/// goes through these instead of doing the arithmetic itself.
/// </summary>
public static class SpaceConversion
{
    /// <summary>
    /// The world point on the plane z = <paramref name="worldZ"/> under the centre of
    /// <paramref name="element"/>, as <paramref name="camera"/> sees it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The element is not under a canvas.</exception>
    public static Vector3 UiToWorld(RectTransform element, Camera camera, float worldZ = 0f)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return ScreenToWorld(UiGeometry.ScreenCenter(element), camera, worldZ);
    }

    /// <summary>The world point on the plane z = <paramref name="worldZ"/> that <paramref name="camera"/> shows at a screen pixel.</summary>
    public static Vector3 ScreenToWorld(Vector2 screen, Camera camera, float worldZ = 0f)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var world = camera.ScreenToWorldPoint(screen);
        return new Vector3(world.X, world.Y, worldZ);
    }

    /// <summary>The screen pixel (y up) at which <paramref name="camera"/> shows a world point.</summary>
    public static Vector2 WorldToScreen(Vector3 world, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A world point seen by <paramref name="camera"/>, in <paramref name="canvas"/>'s units.</summary>
    public static Vector2 WorldToCanvas(Vector3 world, Camera camera, Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return canvas.ScreenToCanvas(WorldToScreen(world, camera));
    }

    /// <summary>A point in <paramref name="canvas"/>'s units, in the world seen by <paramref name="camera"/> (on z = <paramref name="worldZ"/>).</summary>
    public static Vector3 CanvasToWorld(Vector2 canvasPoint, Canvas canvas, Camera camera, float worldZ = 0f)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return ScreenToWorld(canvas.CanvasToScreen(canvasPoint), camera, worldZ);
    }

    /// <summary>
    /// A world point seen by <paramref name="camera"/>, in the local space of <paramref name="parent"/>
    /// (a UI element's rect space): the local position that puts a child of it over the world point.
    /// </summary>
    /// <exception cref="InvalidOperationException">The parent is not under a canvas.</exception>
    public static Vector2 WorldToUiLocal(Vector3 world, Camera camera, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return ScreenToUiLocal(WorldToScreen(world, camera), parent);
    }

    /// <summary>A screen pixel (y up) in the local space of <paramref name="element"/>.</summary>
    /// <exception cref="InvalidOperationException">The element is not under a canvas.</exception>
    public static Vector2 ScreenToUiLocal(Vector2 screen, RectTransform element)
    {
        var toScreen = UiGeometry.LocalToScreenMatrix(element);
        return Matrix3x2.Invert(toScreen, out var toLocal) ? Vector2.Transform(screen, toLocal) : Vector2.Zero;
    }
}
