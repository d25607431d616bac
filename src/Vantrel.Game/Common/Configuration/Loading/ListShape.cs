namespace Vantrel.Common;

/// <summary>A field type read from a JSON array: an array, a list, or a list interface that a list fills.</summary>
internal readonly record struct ListShape(Type ElementType, bool IsArray)
{
    private static readonly Type[] _listInterfaces =
    [
        typeof(IList<>), typeof(ICollection<>), typeof(IEnumerable<>), typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>),
    ];

    public static bool TryMatch(Type type, out ListShape shape)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            shape = new ListShape(type.GetElementType()!, IsArray: true);
            return true;
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>) || (type.IsInterface && _listInterfaces.Contains(definition)))
            {
                shape = new ListShape(type.GetGenericArguments()[0], IsArray: false);
                return true;
            }
        }

        shape = default;
        return false;
    }
}
