namespace Vantrel.Engine.Physics;

/// <summary>
/// A component on a collider's object that receives its contacts with other solid colliders; the
/// record (<see cref="Collision3D"/> or <see cref="Collision2D"/>) names the other collider.
/// </summary>
public interface ICollisionHandler<in TCollision>
    where TCollision : class
{
    /// <summary>Called after each step in which the contact began, lasted or ended (see <see cref="ITriggerHandler{TCollider}.OnTrigger"/>).</summary>
    void OnCollision(ContactPhase phase, TCollision collision);
}
