using System.Reflection;

namespace Vantrel.Engine;

/// <summary>One parameter of a registered command, as the console shows and completes it.</summary>
public sealed class ConsoleParameter
{
    private readonly MethodInfo? _completions;

    internal ConsoleParameter(ParameterInfo parameter, MethodInfo? completions)
    {
        Name = parameter.Name ?? $"arg{parameter.Position}";
        Type = parameter.ParameterType;
        IsOptional = parameter.HasDefaultValue;
        DefaultValue = parameter.HasDefaultValue ? parameter.DefaultValue : null;
        _completions = completions;
    }

    public string Name { get; }

    /// <summary>int, float, bool or string.</summary>
    public Type Type { get; }

    /// <summary>Whether the parameter has a default value and may be left out.</summary>
    public bool IsOptional { get; }

    public object? DefaultValue { get; }

    /// <summary>Whether the parameter has a completion method.</summary>
    public bool HasCompletions => _completions is not null;

    /// <summary>The parameter as the help shows it: "name:type", in brackets when optional.</summary>
    public override string ToString()
    {
        var text = $"{Name}:{ConsoleArguments.TypeName(Type)}";
        return IsOptional ? $"[{text}]" : text;
    }

    /// <summary>The values of the completion method; empty when there is none.</summary>
    internal IEnumerable<string> Completions()
    {
        if (_completions is null)
        {
            return [];
        }

        var values = (IEnumerable<string>?)_completions.Invoke(null, null);
        return values?.Where(v => v is not null) ?? [];
    }
}
