namespace Vantrel.Engine.Physics;

/// <summary>
/// What the 2D and 3D colliders share: the shape the simulation sees and the trigger switch.
/// Derive from <see cref="Collider2D"/> or <see cref="Collider3D"/>, not from this.
/// </summary>
public abstract class ColliderBase : SceneComponent
{
    private protected ColliderBase(PhysicsShapeKind kind) => Shape = new PhysicsShape(this, kind);

    internal PhysicsShape Shape { get; }

    /// <summary>Solid (the default) or trigger.</summary>
    public ColliderKind Kind
    {
        get => Shape.IsTrigger ? ColliderKind.Trigger : ColliderKind.Solid;
        set => Shape.IsTrigger = value == ColliderKind.Trigger;
    }
}
