/*
 * Tests ResourceService on bare contexts, without a booted game. The service reads and changes the
 * storedResources map on the Meta context, which ServiceWith fills before a test uses it.
 */
namespace Vantrel.Game.Tests.Currencies;

public sealed class ResourceServiceTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void Amounts_read_as_0_while_the_balances_are_not_loaded()
    {
        var service = new ResourceService(_contexts);

        Assert.Equal(0, service.GetAmount(ResourceType.Coin));
        // A missing balance counts as 0, which covers a demand of 0 but not a price of 1.
        Assert.True(service.HasAmount(ResourceType.Gem, 0));
        Assert.False(service.TryPurchase(ResourceType.Coin, 1));
    }

    /// <summary>
    /// The cases sit around the boundary: 9 is refused and left untouched, while 10 pays exactly
    /// and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(9, 10, false, 9)]
    [InlineData(10, 10, true, 0)]
    [InlineData(25, 10, true, 15)]
    public void A_purchase_is_paid_only_when_the_balance_covers_it(int coins, int price, bool paid, int left)
    {
        var service = ServiceWith(coins);

        Assert.Equal(paid, service.TryPurchase(ResourceType.Coin, price));
        Assert.Equal(left, service.GetAmount(ResourceType.Coin));
    }

    [Fact]
    public void Balances_have_no_lower_bound_and_every_change_replaces_the_same_map()
    {
        var service = ServiceWith(3);
        var map = _contexts.meta.storedResources.values;
        var changes = 0;
        _contexts.meta.storedResourcesEntity!.OnComponentReplaced += (_, _, _, _) => changes++;

        service.Substract(ResourceType.Coin, 5);
        service.Add(new Resource { resourceType = ResourceType.Key, amount = -2 });

        // 3 - 5 = -2: unlike TryPurchase, Substract does not check the balance.
        Assert.Equal(-2, service.GetAmount(ResourceType.Coin));
        Assert.Equal(-2, service.GetAmount(ResourceType.Key));
        // The map is changed in place, yet each change still raises OnComponentReplaced, which is
        // what listeners depend on.
        Assert.Same(map, _contexts.meta.storedResources.values);
        Assert.Equal(2, changes);
    }

    private ResourceService ServiceWith(int coins)
    {
        var values = ResourceAmounts.Zeroed();
        values[ResourceType.Coin] = coins;
        _contexts.meta.SetStoredResources(values);
        return new ResourceService(_contexts);
    }
}
