namespace Vantrel.Engine.Physics;

/// <summary>How a collider takes part in contacts.</summary>
public enum ColliderKind
{
    /// <summary>Reports collisions with other solid colliders and pushes dynamic bodies out of them.</summary>
    Solid,

    /// <summary>Reports overlaps with any collider and never pushes.</summary>
    Trigger,
}
