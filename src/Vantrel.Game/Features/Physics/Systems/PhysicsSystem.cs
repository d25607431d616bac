namespace Vantrel;

/// <summary>The physics group of the physics-step tree: step both worlds, then mirror the rigid bodies into their entities.</summary>
public sealed class PhysicsSystem : InjectableFeature
{
    public PhysicsSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        Add(new TickPhysicsSystem());
        Add(new SyncRigidbodySystem(contexts));
    }
}
