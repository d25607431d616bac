namespace Vantrel.Common.CSV;

/// <summary>Picks the strategy that reads a serialized reference: the one paired with the property's short type name, else the default.</summary>
public class ReferenceDeserializer
{
    public ReferenceDeserializationStrategy? defaultStrategy;
    public List<TypeStrategyPair> typeStrategies = new();

    public object? GetReference(string propertyType, string serialized)
    {
        var strategy = defaultStrategy;
        foreach (var pair in typeStrategies)
        {
            if (string.Equals(pair.typeName, propertyType, StringComparison.Ordinal))
            {
                strategy = pair.strategy;
                break;
            }
        }

        return strategy?.GetReference(propertyType, serialized);
    }

    /// <summary>A short type name ("Currency") and its strategy.</summary>
    [Serializable]
    public class TypeStrategyPair
    {
        public string typeName = "";
        public ReferenceDeserializationStrategy? strategy;
    }
}
