namespace Vantrel.Common;

/// <summary>A field type read from a JSON object of keys and values: a dictionary or a dictionary interface.</summary>
internal readonly record struct MapShape(Type KeyType, Type ValueType)
{
    public static bool TryMatch(Type type, out MapShape shape)
    {
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>))
            {
                var arguments = type.GetGenericArguments();
                shape = new MapShape(arguments[0], arguments[1]);
                return true;
            }
        }

        shape = default;
        return false;
    }
}
