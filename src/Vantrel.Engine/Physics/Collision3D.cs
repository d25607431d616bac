namespace Vantrel.Engine.Physics;

/// <summary>The record of one contact in the 3D physics world, naming the other collider.</summary>
public sealed class Collision3D
{
    public Collision3D(Collider3D other) => Collider = other;

    public Collider3D Collider { get; }
}
