using System.Diagnostics.CodeAnalysis;

namespace Vantrel;

/// <summary>Marks a field that holds a store product id, with the label an editor shows for it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProductIdAttribute : Attribute
{
    public ProductIdAttribute(string label) => this.label = label;

    [SuppressMessage("Style", "IDE1006", Justification = "Established lower-camel property name")]
    public string label { get; }
}
