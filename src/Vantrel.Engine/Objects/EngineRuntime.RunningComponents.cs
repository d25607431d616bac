using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>The enabled cameras on active objects, for <see cref="Camera.FindMain"/>.</summary>
    internal RunningComponents<Camera> RunningCameras { get; } = new();

    /// <summary>The enabled canvases on active objects, for drawing and hit-testing the UI.</summary>
    internal RunningComponents<Canvas> RunningCanvases { get; } = new();

    /// <summary>The enabled layout groups on active objects, for finding the groups nested in a group.</summary>
    internal RunningComponents<LayoutGroup> RunningLayoutGroups { get; } = new();
}
