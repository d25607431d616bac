namespace Vantrel.Engine.Physics;

/// <summary>Where a contact between two colliders stands in the physics step that reports it.</summary>
public enum ContactPhase
{
    /// <summary>The colliders touch in this step and did not in the step before.</summary>
    Enter = 0,

    /// <summary>The colliders touched in the step before and still touch.</summary>
    Stay = 1,

    /// <summary>The colliders touched in the step before and no longer do (or one left the world).</summary>
    Exit = 2,
}
