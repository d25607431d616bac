namespace Vantrel;

/// <summary>
/// The amount maps of the currencies: one entry per <see cref="ResourceType"/>, inserted in the
/// enumeration's value order, so every walk over a map visits Coin, Key, Gem.
/// </summary>
public static class ResourceAmounts
{
    /// <summary>Every currency, in value order.</summary>
    public static IReadOnlyList<ResourceType> Types { get; } = Enum.GetValues<ResourceType>();

    /// <summary>A new map with 0 for every currency.</summary>
    public static Dictionary<ResourceType, int> Zeroed()
    {
        var values = new Dictionary<ResourceType, int>(Types.Count);
        foreach (var type in Types)
        {
            values.Add(type, 0);
        }

        return values;
    }

    /// <summary>The amount of <paramref name="type"/> in <paramref name="values"/>; 0 when the map has no entry for it.</summary>
    public static int Of(Dictionary<ResourceType, int> values, ResourceType type)
    {
        ArgumentNullException.ThrowIfNull(values);
        return values.GetValueOrDefault(type);
    }
}
