using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>Marks the scene object that holds the developers' tools.</summary>
public sealed class DevTools : SceneComponent
{
}
