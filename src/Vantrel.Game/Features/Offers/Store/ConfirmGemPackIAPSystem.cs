/*
 * Supplies only the product id, currency and amount; ConfirmPackIAPSystem matches the confirmation
 * and adds the gems.
 */
namespace Vantrel;

/// <summary>The gem pack: 1000 gems.</summary>
public sealed class ConfirmGemPackIAPSystem : ConfirmPackIAPSystem
{
    public const string GEM_PACK = StoreProductIds.ApplicationId + ".huge_gem_pack";

    public ConfirmGemPackIAPSystem(Contexts contexts)
        : base(contexts, GEM_PACK, ResourceType.Gem, 1000)
    {
    }
}
