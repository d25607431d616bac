namespace Vantrel.EntityGen.Model;

/// <summary>A context mark: the attribute's short name (as written on components) and the context's name.</summary>
public sealed record ContextDeclaration(string AttributeName, string Name);
