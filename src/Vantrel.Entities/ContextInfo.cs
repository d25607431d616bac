using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Entities;

/// <summary>
/// Describes a context: its name and, in slot order, the name and class of each component. The
/// arrays are the caller's (usually the generated lookup class's) and are not copied; they must not
/// change after the context is built.
/// </summary>
public sealed class ContextInfo
{
    /// <summary>Builds a description; both arrays must have one entry per component slot.</summary>
    public ContextInfo(string name, string[] componentNames, Type[] componentTypes)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(componentNames);
        ArgumentNullException.ThrowIfNull(componentTypes);
        if (componentNames.Length != componentTypes.Length)
        {
            throw new ArgumentException(
                $"Context '{name}' has {componentNames.Length} component names but {componentTypes.Length} component types.",
                nameof(componentTypes));
        }

        this.name = name;
        this.componentNames = componentNames;
        this.componentTypes = componentTypes;
    }

    /// <summary>The context's name; it is also the context's text form.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established name of the entity API, which generated code and callers use")]
    public string name { get; }

    /// <summary>Component names in slot order, used in error messages and matcher texts.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established name of the entity API, which generated code and callers use")]
    public string[] componentNames { get; }

    /// <summary>Component classes in slot order.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established name of the entity API, which generated code and callers use")]
    public Type[] componentTypes { get; }

    /// <summary>The name of slot <paramref name="index"/>, or the index itself when it is out of range.</summary>
    public string ComponentName(int index) =>
        (uint)index < (uint)componentNames.Length
            ? componentNames[index]
            : index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
