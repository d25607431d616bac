using System.Reflection;

namespace Vantrel.Engine;

/// <summary>
/// A message receiver method with its parameter read once, so delivering a message does not copy
/// the method's parameter list on every call.
/// </summary>
internal sealed class MessageReceiver
{
    private MessageReceiver(MethodInfo method)
    {
        Method = method;
        var parameters = method.GetParameters();
        ParameterType = parameters.Length == 0 ? null : parameters[0].ParameterType;
    }

    public MethodInfo Method { get; }

    /// <summary>The type of the one parameter, or null for a receiver without one.</summary>
    public Type? ParameterType { get; }

    public static MessageReceiver? Of(MethodInfo? method) => method is null ? null : new MessageReceiver(method);

    /// <summary>Whether the receiver can be called with <paramref name="argument"/>.</summary>
    public bool Accepts(object? argument)
    {
        if (ParameterType is null)
        {
            return true;
        }

        return argument is null
            ? !ParameterType.IsValueType || Nullable.GetUnderlyingType(ParameterType) is not null
            : ParameterType.IsInstanceOfType(argument);
    }

    /// <summary>Calls the receiver; what it throws reaches the caller as itself, not wrapped.</summary>
    public void Invoke(SceneComponent component, object? argument) =>
        Method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, ParameterType is null ? null : [argument], null);
}
