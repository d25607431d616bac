namespace Vantrel;

/// <summary>
/// Makes the field the key of a primary entity index named after the component, in every context of
/// the component: one entity per key. <see cref="Order"/> is the place of the index among those that
/// <c>Contexts.InitializeEntityIndices</c> adds to the same context.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class PrimaryEntityIndexAttribute : Attribute
{
    public PrimaryEntityIndexAttribute(int order) => Order = order;

    public int Order { get; }
}
