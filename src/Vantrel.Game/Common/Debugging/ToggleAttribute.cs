using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Common;

/// <summary>
/// Guides a configuration inspector: the marked field is shown only while another property allows
/// it: a bool property that is set, or an enum property that holds one of the given values.
/// It changes nothing at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class ToggleAttribute : Attribute
{
    /// <summary>Shown while the bool property <paramref name="propertyName"/> is set.</summary>
    public ToggleAttribute(string propertyName)
    {
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        this.propertyName = propertyName;
    }

    /// <summary>Shown while the enum property <paramref name="propertyName"/> holds <paramref name="enumValue"/>.</summary>
    public ToggleAttribute(string propertyName, object enumValue)
        : this(propertyName)
    {
        ArgumentNullException.ThrowIfNull(enumValue);
        this.enumValue = enumValue;
    }

    /// <summary>Shown while the enum property <paramref name="propertyName"/> holds one of <paramref name="enumValues"/>.</summary>
    public ToggleAttribute(string propertyName, params object[] enumValues)
        : this(propertyName)
    {
        ArgumentNullException.ThrowIfNull(enumValues);
        this.enumValues = enumValues;
    }

    /// <summary>The property that decides whether the field is shown.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established lower-camel property name")]
    public string propertyName { get; }

    /// <summary>The one enum value that shows the field, or null.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established lower-camel property name")]
    public object? enumValue { get; }

    /// <summary>The enum values that show the field, or null.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established lower-camel property name")]
    public IReadOnlyList<object>? enumValues { get; }
}
