using System.Numerics;
using Vantrel.Engine.Testing;

namespace Vantrel.Engine.UI;

/// <summary>
/// Pointer gestures for headless tests: click or drag real UI elements by object or by screen position
/// through the scripted input, so the event system, raycasting and canvas groups all take part.
/// </summary>
public static class UiTestHostExtensions
{
    /// <summary>Clicks the centre of <paramref name="element"/> (pressed and released in one frame) and runs that frame.</summary>
    public static void Click(this TestHost host, RectTransform element) => host.ClickAt(UiGeometry.ScreenCenter(element));

    /// <summary>Clicks the centre of the component's rect object and runs that frame.</summary>
    public static void Click(this TestHost host, SceneComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        host.Click(component.SceneObject.RectTransform
            ?? throw new InvalidOperationException($"'{component.Name}' has no rect transform to click."));
    }

    /// <summary>Clicks the screen pixel <paramref name="screenPoint"/> (y up) and runs that frame.</summary>
    public static void ClickAt(this TestHost host, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Input.Click(screenPoint);
        host.StepFrames(1);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames and releases, one frame per move.</summary>
    public static void Drag(this TestHost host, Vector2 from, Vector2 to, int steps = 5)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(steps);
        host.Input.PointerPosition = from;
        host.StepFrames(1);
        host.Input.PointerHeld = true;
        host.StepFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            host.Input.PointerPosition = Vector2.Lerp(from, to, (float)i / steps);
            host.StepFrames(1);
        }

        host.Input.PointerHeld = false;
        host.StepFrames(1);
    }
}
