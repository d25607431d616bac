namespace Vantrel.Engine.Physics;

/// <summary>
/// Sees every contact event of a world, once for each side, after the step that produced it and
/// before the components on the colliders' objects get theirs (tools, tests, debugging).
/// </summary>
public interface IContactObserver<TCollider, TCollision>
    where TCollider : class
    where TCollision : class
{
    /// <summary>A contact in which at least one side is a trigger.</summary>
    void OnTrigger(ContactPhase phase, TCollider self, TCollider other);

    /// <summary>A contact between two solid colliders; <paramref name="contact"/> names the other one.</summary>
    void OnCollision(ContactPhase phase, TCollider self, TCollision contact);
}
