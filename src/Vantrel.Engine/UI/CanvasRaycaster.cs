namespace Vantrel.Engine.UI;

/// <summary>
/// Switches pointer hits on a canvas on and off: a canvas whose object has a disabled raycaster is
/// drawn but never hit (a canvas without one is hit-tested as usual).
/// </summary>
public sealed class CanvasRaycaster : SceneComponent
{
    /// <summary>Whether hit-testing skips <paramref name="canvas"/>: its object has a raycaster and none is enabled.</summary>
    public static bool Blocks(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var blocked = false;
        var components = canvas.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasRaycaster raycaster)
            {
                if (raycaster.IsActiveAndEnabled)
                {
                    return false;
                }

                blocked = true;
            }
        }

        return blocked;
    }
}
