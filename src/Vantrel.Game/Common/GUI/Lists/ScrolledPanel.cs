using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>Marks a scroll view's content panel, under which a scrolled list keeps its views.</summary>
public sealed class ScrolledPanel : SceneComponent
{
}
