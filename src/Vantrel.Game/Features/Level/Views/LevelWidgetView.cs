using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>One level's mark in the zone's row: the active look for a level behind the player, the inactive look with an indicator for the current one, the inactive look for those ahead.</summary>
public sealed class LevelWidgetView : SceneComponent
{
    public Image backgroundSprite = null!;
    public Material activeMaterial = null!;
    public Material inactiveMaterial = null!;
    public Image currentIndicator = null!;

    /// <summary>Where a level stands against the current one.</summary>
    public enum State
    {
        Previous = 0,
        Current = 1,
        Next = 2,
    }

    public void SetState(State state)
    {
        backgroundSprite.Material = state == State.Previous ? activeMaterial : inactiveMaterial;
        currentIndicator.Enabled = state == State.Current;
    }
}
