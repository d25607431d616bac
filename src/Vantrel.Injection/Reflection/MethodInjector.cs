using System.Reflection;

namespace Vantrel.Injection.Reflection;

/// <summary>An injected initialiser method of a type, with a reflection invoker that takes its arguments from an array (see <see cref="ConstructorPlan"/>).</summary>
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
        return new MethodInjector(Dependency.ForParameters(parameters), CreateInvoker(method, parameters));
    }

    private static Action<object, object?[]> CreateInvoker(MethodInfo method, ParameterInfo[] parameters)
    {
        var invoker = System.Reflection.MethodInvoker.Create(method);
        var count = parameters.Length;
        return (target, arguments) => invoker.Invoke(target, arguments.AsSpan(0, count));
    }
}
