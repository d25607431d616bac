namespace Vantrel;

/// <summary>The pickups' group of the physics-step tree, with the offer rotation among them.</summary>
public sealed class CollectibleSystems : InjectableFeature
{
    public CollectibleSystems(Contexts contexts)
    {
        Add(new PickCollectibleSystem(contexts));
        Add(new EnableKeySystem(contexts));
        Add(new PickOfferSystem(contexts));
        Add(new SaveCollectedCollectibleSystem(contexts));
        Add(new DestroyClaimedCollectiblesSystem(contexts));
    }
}
