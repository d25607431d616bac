namespace Vantrel.Engine.Physics;

/// <summary>
/// A component on a collider's object that receives the collider's trigger contacts: contacts in
/// which the collider or the other one is a trigger. <typeparamref name="TCollider"/> is
/// <see cref="Collider3D"/> or <see cref="Collider2D"/>; a component may handle both.
/// </summary>
public interface ITriggerHandler<in TCollider>
    where TCollider : SceneComponent
{
    /// <summary>The first step in which the colliders overlap.</summary>
    void OnTriggerEnter(TCollider other);

    /// <summary>Every later step in which they still overlap.</summary>
    void OnTriggerStay(TCollider other);

    /// <summary>The first step in which they no longer overlap, or one of them left the world.</summary>
    void OnTriggerExit(TCollider other);
}
