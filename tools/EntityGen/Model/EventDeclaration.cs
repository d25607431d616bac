namespace Vantrel.EntityGen.Model;

/// <summary>One change event of a component, as its marker declares it.</summary>
public sealed record EventDeclaration(bool AnyEntity, bool Removed);
