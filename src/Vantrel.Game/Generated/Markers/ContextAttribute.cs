namespace Vantrel;

/// <summary>
/// Marks a component class as belonging to one context of the entity model. The entity layer
/// generator gives the component an index, accessors and a matcher in every context it is marked
/// with; a class marked with two contexts is one class with an index in each.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public abstract class ContextAttribute : Attribute
{
    protected ContextAttribute(string contextName) => ContextName = contextName;

    /// <summary>The context's name, as its text form and the unique error give it.</summary>
    public string ContextName { get; }
}
