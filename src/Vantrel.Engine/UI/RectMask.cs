namespace Vantrel.Engine.UI;

/// <summary>Clips its object's subtree to the object's rectangle, in drawing and in pointer hits (a scroll view's viewport).</summary>
public sealed class RectMask : SceneComponent
{
}
