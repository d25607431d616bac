namespace Vantrel.Engine.Physics;

/// <summary>A collision shape of the 3D physics world.</summary>
public abstract class Collider3D : SceneComponent
{
}
