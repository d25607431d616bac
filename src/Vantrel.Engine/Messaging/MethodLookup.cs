using System.Collections.Concurrent;
using System.Reflection;

namespace Vantrel.Engine;

/// <summary>
/// Finds a component's instance method by name (any visibility, declared on the type or a base),
/// once per type and name.
/// </summary>
internal static class MethodLookup
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> _parameterless = new();
    private static readonly ConcurrentDictionary<(Type Type, string Name), MessageReceiver?> _messages = new();

    /// <summary>The method <paramref name="name"/> taking no parameters, or null.</summary>
    public static MethodInfo? FindParameterless(Type type, string name) =>
        _parameterless.GetOrAdd((type, name), static key => Find(key.Type, key.Name, static m => m.GetParameters().Length == 0));

    /// <summary>The method <paramref name="name"/> taking no parameters or one, preferring the one-parameter form; or null.</summary>
    public static MessageReceiver? FindMessageReceiver(Type type, string name) =>
        _messages.GetOrAdd((type, name), static key =>
            MessageReceiver.Of(
                Find(key.Type, key.Name, static m => m.GetParameters().Length == 1) ??
                Find(key.Type, key.Name, static m => m.GetParameters().Length == 0)));

    private static MethodInfo? Find(Type type, string name, Func<MethodInfo, bool> accept)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(InstanceMethods))
            {
                if (method.Name == name && !method.IsGenericMethodDefinition && accept(method))
                {
                    return method;
                }
            }
        }

        return null;
    }
}
