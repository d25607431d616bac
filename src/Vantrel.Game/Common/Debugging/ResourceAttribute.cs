using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Common;

/// <summary>Marks a string field as the path of a resource of <see cref="type"/>, for the editor's inspector.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class ResourceAttribute : Attribute
{
    public ResourceAttribute(Type type)
    {
        this.type = type;
    }

    [SuppressMessage("Style", "IDE1006", Justification = "Established lower-camel property name")]
    public Type type { get; }
}
