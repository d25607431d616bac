namespace Vantrel.Engine.Physics;

/// <summary>
/// A component on a collider's object that receives the collider's trigger contacts: contacts in
/// which the collider or the other one is a trigger. <typeparamref name="TCollider"/> is
/// <see cref="Collider3D"/> or <see cref="Collider2D"/>; a component may handle both.
/// </summary>
public interface ITriggerHandler<in TCollider>
    where TCollider : SceneComponent
{
    /// <summary>
    /// Called after each step in which the contact with <paramref name="other"/> began
    /// (<see cref="ContactPhase.Enter"/>), lasted (<see cref="ContactPhase.Stay"/>) or ended
    /// (<see cref="ContactPhase.Exit"/>, also when one of them left the world).
    /// </summary>
    void OnTrigger(ContactPhase phase, TCollider other);
}
