namespace Vantrel;

/// <summary>
/// Gives the component's context the unique accessors (the single entity holding the component,
/// and set, replace and remove through the context). Nothing else enforces uniqueness: features may
/// still put the component on several entities.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UniqueAttribute : Attribute
{
}
