using System.Linq.Expressions;
using System.Reflection;

namespace Vantrel.Injection.Reflection;

/// <summary>An injected initialiser method of a type, with a compiled call that takes its arguments from an array.</summary>
internal sealed class MethodInjector
{
    private MethodInjector(Dependency[] parameters, Action<object, object?[]> invoker)
    {
        Parameters = parameters;
        Invoker = invoker;
    }

    public Dependency[] Parameters { get; }

    /// <summary>Calls the method on the target; the array may be longer than the parameter list.</summary>
    public Action<object, object?[]> Invoker { get; }

    public static MethodInjector For(MethodInfo method)
    {
        if (method.ContainsGenericParameters)
        {
            throw new InvalidOperationException(
                $"Generic method {method.DeclaringType?.Name}.{method.Name} cannot be an injected initialiser.");
        }

        var parameters = method.GetParameters();
        return new MethodInjector(Dependency.ForParameters(parameters), Compile(method, parameters));
    }

    private static Action<object, object?[]> Compile(MethodInfo method, ParameterInfo[] parameters)
    {
        if (method.DeclaringType!.IsValueType)
        {
            var count = parameters.Length;
            return (target, arguments) => method.Invoke(target, arguments[..count]);
        }

        var target = Expression.Parameter(typeof(object), "target");
        var arguments = Expression.Parameter(typeof(object?[]), "arguments");
        var call = Expression.Call(
            Expression.Convert(target, method.DeclaringType),
            method,
            Arguments(parameters, arguments));
        return Expression.Lambda<Action<object, object?[]>>(call, target, arguments).Compile();
    }

    /// <summary>Expressions that read each parameter from the array and convert it to the parameter's type.</summary>
    internal static Expression[] Arguments(ParameterInfo[] parameters, ParameterExpression array)
    {
        var result = new Expression[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            result[i] = Expression.Convert(
                Expression.ArrayIndex(array, Expression.Constant(i)),
                parameters[i].ParameterType);
        }

        return result;
    }
}
