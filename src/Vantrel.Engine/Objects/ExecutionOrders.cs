using System.Collections.Concurrent;
using System.Reflection;

namespace Vantrel.Engine;

/// <summary>The execution order of each component type, read once from <see cref="ExecutionOrderAttribute"/>.</summary>
internal static class ExecutionOrders
{
    private static readonly ConcurrentDictionary<Type, int> _orders = new();

    public static int Of(Type type) =>
        _orders.GetOrAdd(type, static t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);
}
