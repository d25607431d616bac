namespace Vantrel.Engine;

/// <summary>The kind of value a preference key holds; a key holds one value of one kind.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    Text,
}
