namespace Vantrel.Engine.Physics;

/// <summary>How a rigid body is moved.</summary>
public enum BodyMotion
{
    /// <summary>By its velocity and gravity; pushed out of solid contacts.</summary>
    Dynamic,

    /// <summary>Only by its velocity and by the game; it never falls and is never pushed, but pushes dynamic bodies.</summary>
    Kinematic,
}
