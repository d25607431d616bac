namespace Vantrel.Engine.Physics;

/// <summary>
/// A component on a collider's object that receives its collisions with other solid colliders; the
/// record (<see cref="Collision3D"/> or <see cref="Collision2D"/>) names the other collider.
/// </summary>
public interface ICollisionHandler<in TCollision>
    where TCollision : class
{
    /// <summary>The first step in which the colliders touch.</summary>
    void OnCollisionEnter(TCollision collision);

    /// <summary>Every later step in which they still touch.</summary>
    void OnCollisionStay(TCollision collision);

    /// <summary>The first step in which they no longer touch, or one of them left the world.</summary>
    void OnCollisionExit(TCollision collision);
}
