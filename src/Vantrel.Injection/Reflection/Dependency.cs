/*
 * Describes one request to the container as a contract type, an id and a rule for when nothing is
 * bound. Members take that rule from their attribute alone, while parameters can also take it from
 * a declared default value. Constructor and method plans get theirs through ForParameters, member
 * injectors through ForMember, and an instance does not change afterwards.
 */
using System.Reflection;

namespace Vantrel.Injection.Reflection;

/// <summary>One thing a type asks the container for: a member's or a parameter's type, id and optionality.</summary>
internal sealed class Dependency
{
    private Dependency(Type contract, string? id, bool optional, object? fallback)
    {
        Contract = contract;
        Id = id;
        Optional = optional;
        Fallback = fallback;
    }

    public Type Contract { get; }

    public string? Id { get; }

    public bool Optional { get; }

    /// <summary>What an optional parameter receives when nothing is bound.</summary>
    public object? Fallback { get; }

    /// <summary>
    /// The fallback is null because reflection offers no declared default for a field or property.
    /// </summary>
    public static Dependency ForMember(Type contract, InjectedAttribute attribute) =>
        new(contract, attribute.Id, attribute.Optional, null);

    /// <summary>The dependencies of a constructor's or a method's parameters, in parameter order.</summary>
    public static Dependency[] ForParameters(ParameterInfo[] parameters)
    {
        var dependencies = new Dependency[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            dependencies[i] = ForParameter(parameters[i]);
        }

        return dependencies;
    }

    private static Dependency ForParameter(ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        if (type.IsByRef || type.IsPointer)
        {
            throw new InvalidOperationException(
                $"Parameter {parameter.Name} of {parameter.Member.DeclaringType?.Name}.{parameter.Member.Name} " +
                "is passed by reference or pointer and cannot be injected.");
        }

        var attribute = parameter.GetCustomAttribute<InjectedAttribute>();
        object? fallback = null;
        var optional = attribute?.Optional ?? false;
        // A declared default makes the parameter optional even without the attribute: int retries
        // = 3 gives Optional true and Fallback 3.
        if (parameter.HasDefaultValue)
        {
            optional = true;
            fallback = parameter.DefaultValue;
        }

        // Reflection reports a struct default such as TimeSpan wait = default as null, so the zero
        // value is made here; a Nullable keeps null.
        if (optional && fallback is null && type.IsValueType && Nullable.GetUnderlyingType(type) is null)
        {
            fallback = Activator.CreateInstance(type);
        }

        return new Dependency(type, attribute?.Id, optional, fallback);
    }
}
