namespace Vantrel.Engine.Physics;

/// <summary>
/// What the 2D and 3D colliders share: the shape the simulation sees and the trigger switch.
/// Derive from <see cref="Collider2D"/> or <see cref="Collider3D"/>, not from this.
/// </summary>
public abstract class ColliderBase : SceneComponent
{
    private protected ColliderBase(PhysicsShapeKind kind) => Shape = new PhysicsShape(this, kind);

    internal PhysicsShape Shape { get; }

    /// <summary>A trigger reports overlaps and never pushes; a solid collider reports collisions and pushes dynamic bodies out.</summary>
    public bool IsTrigger
    {
        get => Shape.IsTrigger;
        set => Shape.IsTrigger = value;
    }
}
