using Vantrel.Engine;

namespace Vantrel;

/// <summary>One wave's marker on the wave bar: unmarked, current or completed.</summary>
public sealed class ProgressPointWidget : SceneComponent
{
    public SceneObject? currentMarker;
    public SceneObject? completeMarker;

    public void Unmark()
    {
        currentMarker?.SetActive(false);
        completeMarker?.SetActive(false);
    }

    public void MarkAsCurrent()
    {
        Unmark();
        currentMarker?.SetActive(true);
    }

    public void MarkAsCompleted()
    {
        Unmark();
        completeMarker?.SetActive(true);
    }
}
