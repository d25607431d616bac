namespace Vantrel.Engine.UI;

/// <summary>
/// Overrides what layout groups read from an element: its preferred size per axis (negative: not set,
/// the content decides), or leaving it out of layout altogether.
/// </summary>
public sealed class LayoutElement : SceneComponent
{
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;
}
