using Vantrel.Engine.Rendering;

namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>The enabled cameras on active objects, for <see cref="Camera.FindMain"/>.</summary>
    internal RunningCameras RunningCameras { get; } = new();
}
