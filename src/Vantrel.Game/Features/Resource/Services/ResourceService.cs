namespace Vantrel;

/// <summary>
/// The one way the stored balances change after start-up: purchases, packs, banking and the
/// console all go through it. Every change writes the stored map in place and replaces the
/// component with the same map, which counts as a change for the listeners and the saving.
/// Balances have no lower bound; only <see cref="TryPurchase(Resource)"/> refuses what it cannot pay.
/// </summary>
public class ResourceService
{
    private readonly Contexts _contexts;

    public ResourceService(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    /// <summary>The stored balance of <paramref name="type"/>; 0 while the balances are not loaded yet.</summary>
    public int GetAmount(ResourceType type) =>
        _contexts.meta.storedResourcesEntity is { } entity ? ResourceAmounts.Of(entity.storedResources.values, type) : 0;

    public bool HasAmount(ResourceType type, int amount) => GetAmount(type) >= amount;

    public bool HasAmount(Resource worth) => HasAmount(worth.resourceType, worth.amount);

    /// <summary>Adds <paramref name="amount"/> (any sign) to the stored balance; the sum wraps as a 32-bit integer.</summary>
    /// <exception cref="InvalidOperationException">The stored balances are not loaded yet.</exception>
    public void Add(ResourceType currency, int amount)
    {
        var entity = _contexts.meta.storedResourcesEntity
            ?? throw new InvalidOperationException("The stored balances are not loaded yet: they exist from the first initialise pass of the physics-step tree on.");
        var values = entity.storedResources.values;
        values[currency] = unchecked(ResourceAmounts.Of(values, currency) + amount);
        entity.ReplaceStoredResources(values);
    }

    public void Add(Resource value) => Add(value.resourceType, value.amount);

    public void Substract(ResourceType currencyType, int amount) => Add(currencyType, unchecked(-amount));

    public void Substract(Resource value) => Substract(value.resourceType, value.amount);

    /// <summary>Pays <paramref name="resource"/> when the balance covers it; otherwise changes nothing and answers false.</summary>
    public bool TryPurchase(Resource resource)
    {
        if (GetAmount(resource.resourceType) < resource.amount)
        {
            return false;
        }

        Substract(resource);
        return true;
    }

    public bool TryPurchase(ResourceType resType, int amount) =>
        TryPurchase(new Resource { resourceType = resType, amount = amount });

    /// <summary>
    /// Adds <paramref name="amount"/> (any sign) to the current round's amount of
    /// <paramref name="type"/>, making the round's map first when no round has begun yet (a pickup
    /// or a coin that arrives before the first Gameplay), then replaces the component with the map.
    /// </summary>
    public void AddToRound(ResourceType type, int amount)
    {
        var meta = _contexts.meta;
        var values = meta.roundResourcesEntity?.roundResources.values ?? ResourceAmounts.Zeroed();
        values[type] = unchecked(ResourceAmounts.Of(values, type) + amount);
        meta.ReplaceRoundResources(values);
    }
}
