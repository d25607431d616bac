namespace Vantrel.EntityGen;

/// <summary>The naming rules of the typed layer, shared by the model and every emitter.</summary>
public static class Naming
{
    private const string ComponentSuffix = "Component";

    public static string ComponentName(string className) =>
        className.EndsWith(ComponentSuffix, StringComparison.Ordinal) && className.Length > ComponentSuffix.Length
            ? className[..^ComponentSuffix.Length]
            : className;

    public static string LowerFirst(string text) =>
        text.Length == 0 ? text : char.ToLowerInvariant(text[0]) + text[1..];

    public static string UpperFirst(string text) =>
        text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>The parameter of an add or replace accessor: "new" and the field name with its first letter raised.</summary>
    public static string NewParameter(string fieldName) => "new" + UpperFirst(fieldName);

    /// <summary>
    /// The index order of component classes: full names lowered and compared ordinally, so that a
    /// point or an underscore sorts before any letter. A comparer that raises case instead would put
    /// an underscore after the letters.
    /// </summary>
    public static int CompareFullNames(string left, string right) =>
        string.CompareOrdinal(left.ToLowerInvariant(), right.ToLowerInvariant());
}
