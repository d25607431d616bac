using Vantrel.Engine;

namespace Vantrel.Content;

/// <summary>Marks the root of a level's board; it holds no data and does nothing.</summary>
public sealed class BoardComponent : SceneComponent
{
}
