namespace Vantrel.Engine.Physics;

/// <summary>A body simulated by the 3D physics world.</summary>
public class RigidBody3D : SceneComponent
{
}
