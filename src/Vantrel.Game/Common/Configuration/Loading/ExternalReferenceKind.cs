namespace Vantrel.Common;

/// <summary>A kind of named thing outside the configuration assets (templates, sprites) and how to find one by name.</summary>
internal sealed record ExternalReferenceKind(string KindName, Func<string, object?> Lookup);
