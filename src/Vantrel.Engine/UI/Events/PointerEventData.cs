using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// The pointer as UI handlers see it: positions in screen pixels (y up), the movement since the last
/// frame, where the press began, the wheel, and the objects the event system is tracking. One instance
/// is reused by its event system from frame to frame; handlers must not keep it.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's movement this frame (positive: away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer (the front-most hit), or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the current press (the one of its down handlers, else of its click handlers), or null.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>Whether the current press has become a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The canvas of the front-most hit; drag handlers use its scale to turn pixels into canvas units.</summary>
    public Canvas? Canvas { get; internal set; }
}
