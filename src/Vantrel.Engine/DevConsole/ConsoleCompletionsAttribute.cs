namespace Vantrel.Engine;

/// <summary>
/// Names the static method that lists the values the console offers as completions for a command's
/// parameter. The method takes no arguments and returns the values as strings (any
/// <see cref="IEnumerable{T}"/> of string); it is looked up on <see cref="Source"/> or, when that is
/// null, on the type that declares the command, and is called each time completions are asked for.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter, AllowMultiple = false)]
public sealed class ConsoleCompletionsAttribute : Attribute
{
    public ConsoleCompletionsAttribute(string methodName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(methodName);
        MethodName = methodName;
    }

    public string MethodName { get; }

    /// <summary>The type holding <see cref="MethodName"/>; null for the command's own type.</summary>
    public Type? Source { get; init; }
}
