namespace Vantrel;

/// <summary>
/// Replaces the prefix "is" of a flag component's boolean property on the entity and the context
/// (for example "flag" gives <c>flagSaveRequest</c>); the matcher keeps the plain name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FlagPrefixAttribute : Attribute
{
    public FlagPrefixAttribute(string prefix) => Prefix = prefix;

    public string Prefix { get; }
}
