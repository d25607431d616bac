using Vantrel.Engine.UI;

namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>The running canvas groups that ignore their parents, for the UI raycast.</summary>
    internal RaycastReentryGroups RaycastReentryGroups { get; } = new();
}
