using System.Collections.Concurrent;
using System.Reflection;
using Vantrel.Injection.Resolution;

namespace Vantrel.Injection.Reflection;

/// <summary>
/// What injecting a type involves, found by reflection once per type and shared by all containers:
/// its constructor, its injected fields and properties, then its injected initialiser methods, each list
/// ordered from the most basic class to the most derived and by declaration within a class.
/// </summary>
internal sealed class TypePlan
{
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TypePlan> _cache = new();

    private readonly Lazy<ConstructorPlan> _constructor;

    private TypePlan(Type type, MemberInjector[] members, MethodInjector[] methods)
    {
        Type = type;
        Members = members;
        Methods = methods;
        _constructor = new Lazy<ConstructorPlan>(() => BuildConstructor(type));
    }

    public Type Type { get; }

    public MemberInjector[] Members { get; }

    public MethodInjector[] Methods { get; }

    /// <summary>The constructor, found the first time the container constructs the type.</summary>
    /// <exception cref="InvalidOperationException">The type has no constructor the container can choose.</exception>
    public ConstructorPlan Constructor => _constructor.Value;

    public static TypePlan For(Type type) => _cache.GetOrAdd(type, static t => Build(t));

    private static TypePlan Build(Type type)
    {
        var levels = new List<Type>();
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            levels.Add(level);
        }

        levels.Reverse();
        var members = new List<MemberInjector>();
        var methods = new List<MethodInjector>();
        var seenAccessors = new HashSet<MethodInfo>();
        var seenMethods = new HashSet<MethodInfo>();
        foreach (var level in levels)
        {
            AddFields(level, members);
            AddProperties(level, members, seenAccessors);
        }

        foreach (var level in levels)
        {
            AddMethods(level, methods, seenMethods);
        }

        return new TypePlan(type, [.. members], [.. methods]);
    }

    private static void AddFields(Type level, List<MemberInjector> members)
    {
        foreach (var field in InDeclarationOrder(level.GetFields(DeclaredInstance)))
        {
            var attribute = field.GetCustomAttribute<InjectedAttribute>();
            if (attribute is not null)
            {
                members.Add(MemberInjector.ForField(field, attribute));
            }
        }
    }

    private static void AddProperties(Type level, List<MemberInjector> members, HashSet<MethodInfo> seen)
    {
        foreach (var property in InDeclarationOrder(level.GetProperties(DeclaredInstance)))
        {
            if (Attribute.GetCustomAttribute(property, typeof(InjectedAttribute), inherit: true)
                is not InjectedAttribute attribute)
            {
                continue;
            }

            // A marked property and its overrides are set once, through the first declaration.
            var accessor = property.GetSetMethod(nonPublic: true) ?? property.GetGetMethod(nonPublic: true);
            if (accessor is not null && !seen.Add(accessor.GetBaseDefinition()))
            {
                continue;
            }

            members.Add(MemberInjector.ForProperty(property, attribute));
        }
    }

    private static void AddMethods(Type level, List<MethodInjector> methods, HashSet<MethodInfo> seen)
    {
        foreach (var method in InDeclarationOrder(level.GetMethods(DeclaredInstance)))
        {
            // Marking an override, or inheriting the mark of the overridden method, still means one call:
            // the virtual call through the first declaration reaches the override.
            if (!method.IsDefined(typeof(InjectedAttribute), inherit: true) || !seen.Add(method.GetBaseDefinition()))
            {
                continue;
            }

            methods.Add(MethodInjector.For(method));
        }
    }

    private static IEnumerable<T> InDeclarationOrder<T>(T[] members) where T : MemberInfo
    {
        Array.Sort(members, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return members;
    }

    private static ConstructorPlan BuildConstructor(Type type)
    {
        var constructor = ConstructorPlan.Choose(type, out var reason) ?? throw new InvalidOperationException(
            $"The container cannot construct {TypeNames.Of(type)}: {reason}.");
        return ConstructorPlan.For(constructor);
    }
}
