using System.Reflection;

namespace Vantrel.Engine;

/// <summary>A registered command: its name (the method's name), its parameters and the object it runs on.</summary>
public sealed class ConsoleCommand
{
    internal ConsoleCommand(object? target, MethodInfo method, string? description, IReadOnlyList<ConsoleParameter> parameters)
    {
        Target = target;
        Method = method;
        Description = description;
        Parameters = parameters;
        RequiredCount = parameters.Count(p => !p.IsOptional);
    }

    public string Name => Method.Name;

    public string? Description { get; }

    public IReadOnlyList<ConsoleParameter> Parameters { get; }

    /// <summary>The number of parameters that must be given.</summary>
    public int RequiredCount { get; }

    /// <summary>The object the method runs on; null for a static method.</summary>
    public object? Target { get; }

    internal MethodInfo Method { get; }

    /// <summary>The command as the help shows it: name, parameters and description.</summary>
    public override string ToString()
    {
        var usage = string.Join(' ', Parameters.Select(p => p.ToString()).Prepend(Name));
        return Description is null ? usage : $"{usage} - {Description}";
    }
}
