using Vantrel.Engine;

namespace Vantrel;

/// <summary>The screen's density in dots per inch as the drag and swipe detectors use it: never below 72, also when the host cannot tell (0).</summary>
public static class ScreenDensity
{
    public const float Floor = 72f;

    public static float Reported(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Backend.Dpi;
    }

    public static float AtLeastFloor(float dpi) => float.IsNaN(dpi) || dpi < Floor ? Floor : dpi;
}
