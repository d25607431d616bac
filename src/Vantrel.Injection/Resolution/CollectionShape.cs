using System.Collections;
using System.Collections.Concurrent;

namespace Vantrel.Injection.Resolution;

/// <summary>
/// The list types that receive every binding of their element type: one-dimensional arrays and
/// <c>List&lt;T&gt;</c>, <c>IList&lt;T&gt;</c>, <c>ICollection&lt;T&gt;</c>, <c>IEnumerable&lt;T&gt;</c>,
/// <c>IReadOnlyList&lt;T&gt;</c> and <c>IReadOnlyCollection&lt;T&gt;</c>.
/// </summary>
internal static class CollectionShape
{
    private static readonly ConcurrentDictionary<Type, Type?> _elements = new();

    private static readonly HashSet<Type> _listShapes =
    [
        typeof(List<>), typeof(IList<>), typeof(ICollection<>), typeof(IEnumerable<>),
        typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>),
    ];

    /// <summary>The element type when <paramref name="type"/> is one of the list types, otherwise null.</summary>
    public static Type? ElementOf(Type type) => _elements.GetOrAdd(type, static t => Find(t));

    /// <summary>A new collection of <paramref name="collectionType"/> holding <paramref name="items"/> in order.</summary>
    public static object Create(Type collectionType, Type element, List<object> items)
    {
        if (collectionType.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                array.SetValue(items[i], i);
            }

            return array;
        }

        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), items.Count)!;
        foreach (var item in items)
        {
            list.Add(item);
        }

        return list;
    }

    private static Type? Find(Type type)
    {
        if (type.IsSZArray)
        {
            return type.GetElementType();
        }

        if (type.IsGenericType && _listShapes.Contains(type.GetGenericTypeDefinition()))
        {
            return type.GetGenericArguments()[0];
        }

        return null;
    }
}
