using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Loads the stored balances, every currency in value order (0 when not stored), into <see cref="StoredResourcesComponent"/>.</summary>
public sealed class InitResourceSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    [Injected]
    private IStorageService _storage = null!;

    public InitResourceSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    public void Initialize()
    {
        var values = ResourceAmounts.Zeroed();
        foreach (var type in ResourceAmounts.Types)
        {
            values[type] = _storage.GetInt(SaveKeys.ResourceKey(type), 0);
        }

        // A replace, so the saving system sees it and writes the loaded balances back once.
        _contexts.meta.ReplaceStoredResources(values);
    }
}
