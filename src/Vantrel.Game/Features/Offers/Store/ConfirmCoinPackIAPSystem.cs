/*
 * Supplies only the product id, currency and amount; ConfirmPackIAPSystem matches the confirmation
 * and adds the coins.
 */
namespace Vantrel;

/// <summary>The coin pack: 10000 coins.</summary>
public sealed class ConfirmCoinPackIAPSystem : ConfirmPackIAPSystem
{
    public const string COIN_PACK = StoreProductIds.ApplicationId + ".huge_coin_pack";

    public ConfirmCoinPackIAPSystem(Contexts contexts)
        : base(contexts, COIN_PACK, ResourceType.Coin, 10000)
    {
    }
}
