namespace Vantrel.Common;

/// <summary>
/// A kind of named thing outside the configuration assets (templates, sprites, scenes): how to find one
/// by name, and the known names for the "did you mean" hint of a misspelt one.
/// </summary>
internal sealed record ExternalReferenceKind(string KindName, Func<string, object?> Lookup, Func<IEnumerable<string>> KnownNames)
{
    /// <summary>Why <paramref name="name"/> names nothing of this kind, with the closest known name as a hint.</summary>
    public string Unknown(string name) => $"names no {KindName} '{name}'{NameSuggestion.For(name, KnownNames())}";
}
